namespace Apsis.Platform;

/// <summary>A gamepad's buttons by role. Actions 1 to 4 are the south, east, west and north face buttons.</summary>
public enum GamepadControl
{
    None,
    Action1,
    Action2,
    Action3,
    Action4,
    LeftBumper,
    RightBumper,
    LeftTrigger,
    RightTrigger,
    LeftStickButton,
    RightStickButton,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    Menu,
    Back,
}

/// <summary>One gamepad as it stands this frame. Directions have x right and y up, and are at most 1 long.</summary>
public sealed class Gamepad
{
    private const float DeadZone = 0.2f;
    private const float FullTilt = 0.92f;

    private readonly ControlLatch[] controls = new ControlLatch[Enum.GetValues<GamepadControl>().Length];

    internal Gamepad(string name) => Name = name;

    public string Name { get; }

    public bool IsAttached { get; internal set; }

    public Vector2 LeftStick { get; private set; }

    public Vector2 RightStick { get; private set; }

    public Vector2 DPad => new Vector2(
        this[GamepadControl.DPadRight].Value - this[GamepadControl.DPadLeft].Value,
        this[GamepadControl.DPadUp].Value - this[GamepadControl.DPadDown].Value).ClampLength(1f);

    /// <summary>The d-pad while it is pressed, else the left stick.</summary>
    public Vector2 Direction => DPad == Vector2.Zero ? LeftStick : DPad;

    public bool AnyWasPressed { get; private set; }

    /// <summary>
    /// The strongest rumble asked for in this frame, from 0 to 1, for the host to pass to the motors.
    /// </summary>
    public float RumbleStrength { get; private set; }

    internal Vector2 RawLeftStick { get; set; }

    internal Vector2 RawRightStick { get; set; }

    internal bool IsInUse => AnyWasPressed || LeftStick != Vector2.Zero || RightStick != Vector2.Zero;

    public ControlState this[GamepadControl control] => controls[(int)control].State;

    /// <summary>Runs the motors for this frame.</summary>
    public void Rumble(float strength) => RumbleStrength = MathF.Max(RumbleStrength, Scalar.Clamp01(strength));

    internal void Report(GamepadControl control, float value) => controls[(int)control].Report(value);

    internal void BeginFrame()
    {
        RumbleStrength = 0f;
        (LeftStick, RightStick, AnyWasPressed) = (Calibrate(RawLeftStick), Calibrate(RawRightStick), false);
        foreach (ref var control in controls.AsSpan())
        {
            control.BeginFrame();
            AnyWasPressed |= control.State.WasPressed;
        }
    }

    private static Vector2 Calibrate(Vector2 raw) =>
        raw.Normalized * Scalar.InverseLerp(DeadZone, FullTilt, raw.Length());
}
