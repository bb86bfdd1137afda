namespace Apsis.Framework;

/// <summary>The controls of a gamepad that give a direction.</summary>
public enum TwoAxisGamepadControlType
{
    LeftStick = 0,
    RightStick = 1,
    DPad = 2,
}
