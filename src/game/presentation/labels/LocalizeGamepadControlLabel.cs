namespace Apsis.Game;

/// <summary>Says what a gamepad control does, in the current language.</summary>
public sealed class LocalizeGamepadControlLabel : Component
{
    public required BackgroundColorLabel backgroundColorLabel;
    public GamepadControl gamepadControlType;

    /// <summary>What it does in a level rather than in the menus.</summary>
    public bool gameplay;

    protected override void HandleEnable()
    {
        Localization.LanguageChanged += OnLocalize;
        OnLocalize();
    }

    protected override void HandleDisable() => Localization.LanguageChanged -= OnLocalize;

    private void OnLocalize()
    {
        var term = $"Menu/Controls/{(gameplay ? "Gameplay" : "Menu")}/{gamepadControlType}";
        if (LocalizationHelpers.TryTranslate(term, out var text))
        {
            backgroundColorLabel.Set(text);
        }
    }
}
