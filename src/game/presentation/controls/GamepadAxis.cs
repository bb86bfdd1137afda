namespace Apsis.Game;

/// <summary>One axis of a stick or of the d-pad.</summary>
public enum GamepadAxis
{
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
    DPadX,
    DPadY,
}

/// <summary>Reads axes of the active gamepad.</summary>
public static class GamepadAxisExtensions
{
    extension(GamepadAxis axis)
    {
        /// <summary>From -1 to 1, positive to the right and up; 0 without a gamepad.</summary>
        public float Tilt => Input.Gamepad is not { } gamepad ? 0f : axis switch
        {
            GamepadAxis.LeftStickX => gamepad.LeftStick.X,
            GamepadAxis.LeftStickY => gamepad.LeftStick.Y,
            GamepadAxis.RightStickX => gamepad.RightStick.X,
            GamepadAxis.RightStickY => gamepad.RightStick.Y,
            GamepadAxis.DPadX => gamepad.DPad.X,
            _ => gamepad.DPad.Y,
        };
    }
}
