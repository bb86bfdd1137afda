namespace Apsis.Game;

/// <summary>Works a press button with a key.</summary>
public sealed class KeyBoundPressButton : InputBoundPressButton, IKeyShortcut
{
    public Key key;

    protected override bool IsInputHeld => Input.IsPressed(key);

    public bool Takes(Key key) => key == this.key && IsActiveAndEnabled && PressButton.Interactable && IsReachable;
}
