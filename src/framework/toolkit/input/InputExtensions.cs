namespace Apsis.Framework;

/// <summary>Reads a gamepad's controls by configured choice.</summary>
public static class InputExtensions
{
    /// <summary>The control's tilt, each axis from -1 to 1; zero while it is not pressed.</summary>
    public static Vector2 GetTwoAxisGamepadControl(this Gamepad gamepad, TwoAxisGamepadControlType type) => type switch
    {
        TwoAxisGamepadControlType.LeftStick => gamepad.LeftStick,
        TwoAxisGamepadControlType.RightStick => gamepad.RightStick,
        TwoAxisGamepadControlType.DPad => gamepad.DPad,
        _ => throw new IndexOutOfRangeException($"Unknown control {type}."),
    };
}
