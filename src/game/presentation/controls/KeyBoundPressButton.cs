namespace Apsis.Game;

/// <summary>Works a press button with a key, or with any of its twins, such as the Shift on the other side.</summary>
public sealed class KeyBoundPressButton : InputBoundPressButton, IKeyShortcut
{
    public Key key;

    /// <summary>Keys that do the same as <see cref="key"/>; the hint shows only that one.</summary>
    public Key[] twins = [];

    protected override bool IsInputHeld => Input.IsPressed(key) || Array.Exists(twins, Input.IsPressed);

    public bool Takes(Key key) => (key == this.key || Array.IndexOf(twins, key) >= 0)
        && IsActiveAndEnabled && PressButton.Interactable && IsReachable;
}
