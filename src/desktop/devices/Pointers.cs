/*
 * Translates SDL's mouse and touch events into InputFeed calls, turning the vertical axis over
 * because SDL measures from the top. Mouse positions come in window units and are scaled by the
 * pixel density, while finger positions come as fractions of the window and are scaled by its
 * size. A finger keeps one small number in the map from touching down until it lifts or is
 * cancelled.
 */
using SDL;
using static SDL.SDL3;

namespace Apsis.Desktop;

/// <summary>Reports the mouse and the fingers on a touch screen, in pixels from the bottom left.</summary>
internal sealed class Pointers
{
    private readonly GameWindow window;
    private readonly Dictionary<SDL_FingerID, int> fingers = [];

    public Pointers(GameWindow window)
    {
        this.window = window;
        if (window.XDisplay is not 0 and var display)
        {
            XButtonCopies.Install(display);
        }
    }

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
            // Removing the entry frees its number for the next finger.
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED
                when fingers.Remove(notice.tfinger.fingerID, out var id):
                InputFeed.EndTouch(id, canceled: notice.Type == SDL_EventType.SDL_EVENT_FINGER_CANCELED);
                break;
        }
    }

    /// <summary>
    /// With a density of 2 and a window 1600 pixels high, a y of 100 becomes 1600 - 200 = 1400.
    /// </summary>
    private void MoveMouse(float x, float y) =>
        InputFeed.MoveMouse(new Vector2(x * window.PixelDensity, window.Size.Height - y * window.PixelDensity));

    private void HandleButton(in SDL_MouseButtonEvent press)
    {
        // The place in this list is the number the game gets: left 0, right 1, middle 2. SDL's own
        // order differs. Other buttons yield -1 and are ignored.
        ReadOnlySpan<SDLButton> buttons =
            [SDLButton.SDL_BUTTON_LEFT, SDLButton.SDL_BUTTON_RIGHT, SDLButton.SDL_BUTTON_MIDDLE];
        if (buttons.IndexOf(press.Button) is >= 0 and var button)
        {
            // Moving first makes the press count at its own position, even if no motion event
            // preceded it.
            MoveMouse(press.x, press.y);
            InputFeed.SetMouseButton(button, press.down);
        }
    }

    /// <summary>A finger takes the lowest free number. Those on a trackpad are the mouse's business.</summary>
    private void BeginTouch(in SDL_TouchFingerEvent finger)
    {
        if (SDL_GetTouchDeviceType(finger.touchID) is SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_ABSOLUTE
            or SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_RELATIVE)
        {
            return;
        }

        // If fingers 0, 1 and 2 are down and 1 lifts, the next to land becomes 1.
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
