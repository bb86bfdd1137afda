namespace Apsis.Game;

/// <summary>A toggle that switches the game to one language, and is on while that is the current one.</summary>
public sealed class LanguageButton : Component
{
    public required Toggle toggle;

    /// <summary>As <see cref="Localization"/> names it.</summary>
    public required string language;

    /// <summary>Marks the language that the system is set to.</summary>
    public required SceneObject defaultIndicator;

    public bool markDefaultLanguage = true;

    public bool IsCurrentLanguage => Localization.CurrentLanguage == language;

    public void ApplyLanguage() => Localization.CurrentLanguage = language;

    protected override void HandleEnable()
    {
        Localization.LanguageChanged += OnLocalize;
        toggle.onValueChanged += OnToggleChanged;
        OnLocalize();
    }

    protected override void HandleDisable()
    {
        Localization.LanguageChanged -= OnLocalize;
        toggle.onValueChanged -= OnToggleChanged;
    }

    protected override void HandleStart() =>
        defaultIndicator.SetActive(markDefaultLanguage && Localization.DeviceLanguage == language);

    private void OnLocalize() => toggle.IsOn = IsCurrentLanguage;

    private void OnToggleChanged(bool value)
    {
        if (value && !IsCurrentLanguage)
        {
            GetInParent<AudioSource>()?.Play();
            ApplyLanguage();
        }
    }
}
