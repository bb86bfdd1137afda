namespace Apsis.Platform;

/// <summary>
/// The host's side of <see cref="Input"/>: what is reported here is seen by the game in the next frame.
/// </summary>
public static class InputFeed
{
    private static Devices Devices => Input.Devices;

    public static void SetPresent(bool mouse, bool touch) =>
        (Devices.isMousePresent, Devices.isTouchPresent) = (mouse, touch);

    public static void SetKey(Key key, bool isDown)
    {
        if (key != Key.None)
        {
            Devices.keys[(int)key].Report(isDown ? 1f : 0f);
        }
    }

    public static void Type(string text) => Devices.reportedText += text;

    public static void MoveMouse(Vector2 position) => Devices.reportedMousePosition = position;

    /// <param name="button">0 left, 1 right, 2 middle.</param>
    /// <param name="isDown">Its new state.</param>
    public static void SetMouseButton(int button, bool isDown)
    {
        Devices.mouseButtons[button].Report(isDown ? 1f : 0f);
        if (isDown)
        {
            Devices.pressPosition ??= Devices.reportedMousePosition;
        }
    }

    public static void Scroll(Vector2 notches) => Devices.reportedScroll += notches;

    public static void BeginTouch(int id, Vector2 position)
    {
        Devices.isTouchPresent = true;
        Devices.touchReports.Enqueue((id, position, TouchPhase.Began));
    }

    public static void MoveTouch(int id, Vector2 position) =>
        Devices.touchReports.Enqueue((id, position, TouchPhase.Moved));

    public static void EndTouch(int id, bool canceled = false) =>
        Devices.touchReports.Enqueue((id, null, canceled ? TouchPhase.Canceled : TouchPhase.Ended));

    public static Gamepad AttachGamepad(string name)
    {
        var gamepad = new Gamepad(name);
        Devices.plugChanges.Enqueue((gamepad, true));
        return gamepad;
    }

    public static void DetachGamepad(Gamepad gamepad) => Devices.plugChanges.Enqueue((gamepad, false));

    /// <summary>A button's value is 0 or 1, a trigger's anything between.</summary>
    public static void SetControl(Gamepad gamepad, GamepadControl control, float value)
    {
        if (control != GamepadControl.None)
        {
            gamepad.Report(control, value);
        }
    }

    /// <summary>The stick's raw tilt, y up; the dead zone is taken out later.</summary>
    public static void SetLeftStick(Gamepad gamepad, Vector2 tilt) => gamepad.RawLeftStick = tilt;

    /// <inheritdoc cref="SetLeftStick"/>
    public static void SetRightStick(Gamepad gamepad, Vector2 tilt) => gamepad.RawRightStick = tilt;

    /// <summary>
    /// Losing focus lets go of every key, mouse button and finger, whose releases would never arrive.
    /// </summary>
    public static void SetFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            Release(Devices.keys);
            Release(Devices.mouseButtons);
            Devices.touchReports.Clear();
            Devices.touches.ForEach(touch => EndTouch(touch.Id, canceled: true));
        }

        Application.SetFocus(hasFocus);
    }

    private static void Release(Span<ControlLatch> controls)
    {
        foreach (ref var control in controls)
        {
            control.Report(0f);
        }
    }
}
