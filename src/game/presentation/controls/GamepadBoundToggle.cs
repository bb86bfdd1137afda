namespace Apsis.Game;

/// <summary>Flips the toggle on the same object at a short press of one gamepad control.</summary>
public sealed class GamepadBoundToggle : InputBoundControl
{
    public GamepadControl gamepadControlType;

    public Toggle Toggle => field ??= Require<Toggle>();

    protected override Selectable Control => Toggle;

    protected override bool IsInputHeld => Input.Control(gamepadControlType).IsPressed;

    protected override bool TryPress() => true;

    protected override void Release(bool isClick)
    {
        if (isClick)
        {
            Toggle.IsOn = !Toggle.IsOn;
        }
    }
}
