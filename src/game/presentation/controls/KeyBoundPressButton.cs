namespace Apsis.Game;

/// <summary>Works a press button with a key.</summary>
public sealed class KeyBoundPressButton : InputBoundPressButton
{
    public Key key;

    protected override bool IsInputHeld => Input.IsPressed(key);
}
