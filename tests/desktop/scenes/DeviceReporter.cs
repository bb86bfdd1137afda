using SDL;
using static SDL.SDL3;

namespace Apsis.Desktop.Tests;

/// <summary>
/// Prints what the game learns of its devices, for a test to read. Function keys stand in for hardware that the test
/// machine lacks: F1 plugs a gamepad in, F2 uses it, F3 pulls it out and F4 touches the screen.
/// F5 switches between a window and full screen, as the settings do.
/// </summary>
internal sealed unsafe class DeviceReporter : Component
{
    private readonly Dictionary<string, string> reported = [];
    private SDL_JoystickID gamepad;

    protected override void HandleFrame()
    {
        Report("size", $"{Screen.Display.Size} at {Screen.Dpi} dpi");
        Report("fullscreen", Screen.Display.IsFullscreen);
        Report("language", Application.SystemLanguage);
        Report("space", Input.IsPressed(Key.Space));
        Report("mouse", Input.Mouse().IsPressed);
        Report("gamepads", Input.Gamepads.Count);
        Report("action", Input.Control(GamepadControl.Action1).IsPressed);
        Report("stick", Vector2.Round(Input.Gamepad?.LeftStick ?? default) + Vector2.Zero);
        Report("touch", Input.Touches is [var touch, ..] ? $"{touch.Position / Screen.Size}" : "none");
        SimulateHardware();
    }

    protected override void HandleDisable() => Console.WriteLine("disabled");

    private void Report(string topic, object state)
    {
        if (reported.GetValueOrDefault(topic) != $"{state}")
        {
            Console.WriteLine($"{topic} {reported[topic] = $"{state}"}");
        }
    }

    private void SimulateHardware()
    {
        if (Input.WasPressed(Key.F1))
        {
            var description = new SDL_VirtualJoystickDesc
            {
                version = (uint)sizeof(SDL_VirtualJoystickDesc),
                type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
                naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
                nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
            };
            gamepad = SDL_AttachVirtualJoystick(&description);
        }
        else if (Input.WasPressed(Key.F2))
        {
            var device = SDL_GetJoystickFromID(gamepad);
            SDL_SetJoystickVirtualButton(device, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
            SDL_SetJoystickVirtualAxis(device, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
        }
        else if (Input.WasPressed(Key.F3))
        {
            SDL_DetachVirtualJoystick(gamepad);
        }
        else if (Input.WasPressed(Key.F4))
        {
            var touch = new SDL_Event { tfinger = { type = SDL_EventType.SDL_EVENT_FINGER_DOWN, x = 0.5f, y = 0.25f } };
            SDL_PushEvent(&touch);
        }
        else if (Input.WasPressed(Key.F5))
        {
            Screen.Display.SetMode(Screen.Display.Size, !Screen.Display.IsFullscreen);
        }
    }
}
