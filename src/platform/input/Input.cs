using System.Runtime.InteropServices;

namespace Apsis.Platform;

/// <summary>Every device as it stands this frame. Positions are in screen pixels from the bottom left.</summary>
public static class Input
{
    private static Devices devices = new();

    static Input() => Statics.OnReset(() =>
    {
        devices = new();
        (GamepadAttached, GamepadDetached, ActiveGamepadChanged) = (null, null, null);
    });

    public static event Action<Gamepad>? GamepadAttached;

    public static event Action<Gamepad>? GamepadDetached;

    /// <summary>Another attached gamepad has been taken up.</summary>
    public static event Action<Gamepad>? ActiveGamepadChanged;

    /// <summary>While it is off, a finger that joins another is ignored.</summary>
    public static bool IsMultiTouchEnabled
    {
        get => devices.isMultiTouchEnabled;
        set => devices.isMultiTouchEnabled = value;
    }

    public static bool IsMousePresent => devices.isMousePresent;

    public static bool IsTouchPresent => devices.isTouchPresent;

    public static Vector2 MousePosition => devices.mousePosition;

    public static Vector2 MouseDelta => devices.mouseDelta;

    /// <summary>Notches turned this frame; y is positive away from the player.</summary>
    public static Vector2 Scroll => devices.scroll;

    /// <summary>The fingers that are down, and those lifted this frame.</summary>
    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(devices.touches);

    public static string TypedText => devices.typedText;

    /// <summary>Whether a key or mouse button went down this frame.</summary>
    public static bool AnyWasPressed => devices.anyWasPressed;

    public static IReadOnlyList<Gamepad> Gamepads => devices.gamepads;

    /// <summary>The gamepad used last, or null when none is attached.</summary>
    public static Gamepad? Gamepad => devices.activeGamepad;

    internal static Devices Devices => devices;

    private static bool IsKeyboardCaptured => Time.FrameCount <= devices.keyboardCapturedUntil;

    public static bool IsPressed(Key key) => !IsKeyboardCaptured && KeyState(key).IsPressed;

    public static bool WasPressed(Key key) => !IsKeyboardCaptured && KeyState(key).WasPressed;

    public static bool WasReleased(Key key) => !IsKeyboardCaptured && KeyState(key).WasReleased;

    /// <summary>When a key last went down or up, in real seconds; see <see cref="ControlLatch.ChangedAt"/>.</summary>
    public static double KeyChangedAt(Key key) => devices.keys[(int)key].ChangedAt;

    /// <summary>A key as it really stands, even while the keyboard is captured.</summary>
    public static ControlState KeyState(Key key) => devices.keys[(int)key].State;

    /// <summary>
    /// Hides the keys from the game until the end of the next frame, so that typing does not steer it.
    /// </summary>
    public static void CaptureKeyboard() => devices.keyboardCapturedUntil = Time.FrameCount + 1;

    /// <param name="button">0 left, 1 right, 2 middle.</param>
    public static ControlState Mouse(int button = 0) => devices.mouseButtons[button].State;

    /// <summary>A control of the active gamepad; at rest when there is none.</summary>
    public static ControlState Control(GamepadControl control) => Gamepad?[control] ?? default;

    internal static void BeginFrame()
    {
        while (devices.plugChanges.TryDequeue(out var change))
        {
            devices.Plug(change.Gamepad, change.IsAttached);
            Guard.Raise(change.IsAttached ? GamepadAttached : GamepadDetached, change.Gamepad);
        }

        var former = Gamepad;
        devices.BeginFrame();
        if (Gamepad is { } active && active != former)
        {
            Guard.Raise(ActiveGamepadChanged, active);
        }
    }
}
