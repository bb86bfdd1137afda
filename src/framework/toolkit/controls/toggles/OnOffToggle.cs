namespace Apsis.Framework;

/// <summary>Shows one graphic while its toggle is on and another while it is off.</summary>
public sealed class OnOffToggle : Component
{
    public Graphic? onGraphic;
    public Graphic? offGraphic;

    private Toggle Toggle => field ??= Require<Toggle>();

    protected override void HandleEnable()
    {
        Toggle.onValueChanged += Show;
        Show(Toggle.IsOn);
    }

    protected override void HandleDisable() => Toggle.onValueChanged -= Show;

    private void Show(bool isOn)
    {
        onGraphic?.Enabled = isOn;
        offGraphic?.Enabled = !isOn;
    }
}
