namespace Apsis.Content;

/// <summary>Shows on its label the gamepad button or key that works a control; nothing on a touch screen.</summary>
public sealed class InputHint : Component
{
    public required Key key;
    public required string gamepadGlyph;

    protected override void HandleEnable() => InputHelper.Watch(Show);

    protected override void HandleDisable() => InputHelper.Unwatch(Show);

    private void Show(InputType devices) => Require<Label>().Text = devices.GetHighestFlag() switch
    {
        InputType.Gamepad => $"<sprite name=\"Gamepad_{gamepadGlyph}\">",
        InputType.Mouse => $"<sprite name=\"Key_{(key == Key.LeftShift ? "Shift" : key)}\">",
        _ => "",
    };
}
