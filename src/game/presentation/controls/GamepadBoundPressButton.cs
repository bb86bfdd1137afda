namespace Apsis.Game;

/// <summary>Works a press button with one gamepad control, outside the gamepad input managers.</summary>
public sealed class GamepadBoundPressButton : InputBoundPressButton
{
    public GamepadControl gamepadControlType;

    protected override bool IsInputHeld => Input.Control(gamepadControlType).IsPressed;
}
