using SDL;
using static SDL.SDL3;

namespace Apsis.Desktop;

/// <summary>Reports the mouse and the fingers on a touch screen, in pixels from the bottom left.</summary>
internal sealed class Pointers(GameWindow window)
{
    /// <summary>
    /// How soon after a button comes up a press of it is taken for an echo of that click, in nanoseconds. No hand
    /// clicks again within it; but under an X window manager a press and release that come in one go, as injected or
    /// forwarded input does, reach the window twice, and a menu arrow went two steps for one click.
    /// </summary>
    private const ulong EchoTime = 10_000_000;

    private readonly Dictionary<SDL_FingerID, int> fingers = [];

    /// <summary>For each button, when it last came up, on SDL's clock.</summary>
    private readonly ulong?[] releasedAt = new ulong?[3];

    /// <summary>For each button, whether its press was an echo, so that the release that ends it is one too.</summary>
    private readonly bool[] isEcho = new bool[3];

    public void Handle(in SDL_Event notice)
    {
        switch (notice.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MoveMouse(notice.motion.x, notice.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(notice.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputFeed.Scroll(new Vector2(notice.wheel.x, notice.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                BeginTouch(notice.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when fingers.TryGetValue(notice.tfinger.fingerID, out var id):
                InputFeed.MoveTouch(id, PositionOf(notice.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED
                when fingers.Remove(notice.tfinger.fingerID, out var id):
                InputFeed.EndTouch(id, canceled: notice.Type == SDL_EventType.SDL_EVENT_FINGER_CANCELED);
                break;
        }
    }

    private void MoveMouse(float x, float y) =>
        InputFeed.MoveMouse(new Vector2(x * window.PixelDensity, window.Size.Height - y * window.PixelDensity));

    private void HandleButton(in SDL_MouseButtonEvent press)
    {
        ReadOnlySpan<SDLButton> buttons =
            [SDLButton.SDL_BUTTON_LEFT, SDLButton.SDL_BUTTON_RIGHT, SDLButton.SDL_BUTTON_MIDDLE];
        if (buttons.IndexOf(press.Button) is >= 0 and var button)
        {
            MoveMouse(press.x, press.y);
            if (!IsEcho(button, press.down, press.timestamp))
            {
                InputFeed.SetMouseButton(button, press.down);
            }
        }
    }

    private bool IsEcho(int button, bool isDown, ulong time)
    {
        if (isDown)
        {
            return isEcho[button] = time - releasedAt[button] < EchoTime;
        }

        if (isEcho[button])
        {
            isEcho[button] = false;
            return true;
        }

        releasedAt[button] = time;
        return false;
    }

    /// <summary>A finger takes the lowest free number. Those on a trackpad are the mouse's business.</summary>
    private void BeginTouch(in SDL_TouchFingerEvent finger)
    {
        if (SDL_GetTouchDeviceType(finger.touchID) is SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_ABSOLUTE
            or SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_RELATIVE)
        {
            return;
        }

        var id = 0;
        while (fingers.ContainsValue(id))
        {
            id++;
        }

        fingers[finger.fingerID] = id;
        InputFeed.BeginTouch(id, PositionOf(finger));
    }

    private Vector2 PositionOf(in SDL_TouchFingerEvent finger) =>
        new(finger.x * window.Size.Width, (1f - finger.y) * window.Size.Height);
}
