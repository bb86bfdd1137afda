/*
 * Turns SDL's gamepad events into InputFeed calls and sends the game's rumble back to the motors.
 * Handle keeps a map from SDL's joystick id to the game's Gamepad: an arrival adds an entry, a
 * removal takes it out, and button or axis events from an id without one are ignored. Start has to
 * run before such events arrive, and the host calls RunMotors after each frame, once the game has
 * had its chance to set the rumble.
 */
using SDL;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;
using static SDL.SDL3;

namespace Apsis.Desktop;

/// <summary>Reports gamepads as they are plugged in, used and pulled out.</summary>
internal sealed unsafe class Gamepads
{
    /// <summary>Outlasts a frame, so that a rumble asked for in every frame is unbroken.</summary>
    private const uint RumbleMilliseconds = 80;

    private readonly Dictionary<SDL_JoystickID, Gamepad> attached = [];

    /// <summary>Those present already are announced like newcomers. If this fails, there are simply none.</summary>
    public static void Start() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    public void Handle(in SDL_Event notice)
    {
        switch (notice.Type)
        {
            // The guard itself opens the device, since SDL sends buttons and axes only for opened
            // gamepads. If that fails, no case matches and the gamepad stays out of the map.
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED when SDL_OpenGamepad(notice.gdevice.which) is not null:
                var name = SDL_GetGamepadNameForID(notice.gdevice.which);
                attached[notice.gdevice.which] = InputFeed.AttachGamepad(name ?? "Gamepad");
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED when attached.Remove(notice.gdevice.which, out var gamepad):
                SDL_CloseGamepad(SDL_GetGamepadFromID(notice.gdevice.which));
                InputFeed.DetachGamepad(gamepad);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP
                when attached.TryGetValue(notice.gbutton.which, out var gamepad):
                InputFeed.SetControl(gamepad, RoleOf(notice.gbutton.Button), notice.gbutton.down ? 1f : 0f);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION
                when attached.TryGetValue(notice.gaxis.which, out var gamepad):
                ReportAxes(gamepad, SDL_GetGamepadFromID(notice.gaxis.which));
                break;
        }
    }

    public void RunMotors()
    {
        foreach (var (id, gamepad) in attached)
        {
            // The cast drops the fraction, so a strength of 0.5 gives 32767. At zero nothing is
            // sent, and the last rumble runs out by itself.
            if ((ushort)(gamepad.RumbleStrength * ushort.MaxValue) is > 0 and var strength)
            {
                SDL_RumbleGamepad(SDL_GetGamepadFromID(id), strength, strength, RumbleMilliseconds);
            }
        }
    }

    /// <summary>
    /// Reads the current state of both sticks and triggers, whichever axis moved, because a stick
    /// is reported as a pair. SDL's vertical axes grow downwards, so they are negated to make up
    /// positive.
    /// </summary>
    private static void ReportAxes(Gamepad gamepad, SDL_Gamepad* device)
    {
        InputFeed.SetLeftStick(gamepad, new Vector2(Read(SDL_GAMEPAD_AXIS_LEFTX), -Read(SDL_GAMEPAD_AXIS_LEFTY)));
        InputFeed.SetRightStick(gamepad, new Vector2(Read(SDL_GAMEPAD_AXIS_RIGHTX), -Read(SDL_GAMEPAD_AXIS_RIGHTY)));
        InputFeed.SetControl(gamepad, GamepadControl.LeftTrigger, Read(SDL_GAMEPAD_AXIS_LEFT_TRIGGER));
        InputFeed.SetControl(gamepad, GamepadControl.RightTrigger, Read(SDL_GAMEPAD_AXIS_RIGHT_TRIGGER));

        // Raw values run from -32768 to 32767, so 32767 gives 1 and the other end falls a hair
        // below -1. Triggers start at 0.
        float Read(SDL_GamepadAxis axis) => SDL_GetGamepadAxis(device, axis) / (float)short.MaxValue;
    }

    /// <summary>
    /// Face buttons are matched by their place, not their printed label. Buttons without a
    /// counterpart become None.
    /// </summary>
    private static GamepadControl RoleOf(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => GamepadControl.Action1,
        SDL_GAMEPAD_BUTTON_EAST => GamepadControl.Action2,
        SDL_GAMEPAD_BUTTON_WEST => GamepadControl.Action3,
        SDL_GAMEPAD_BUTTON_NORTH => GamepadControl.Action4,
        SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => GamepadControl.LeftBumper,
        SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => GamepadControl.RightBumper,
        SDL_GAMEPAD_BUTTON_LEFT_STICK => GamepadControl.LeftStickButton,
        SDL_GAMEPAD_BUTTON_RIGHT_STICK => GamepadControl.RightStickButton,
        SDL_GAMEPAD_BUTTON_DPAD_UP => GamepadControl.DPadUp,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => GamepadControl.DPadDown,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => GamepadControl.DPadLeft,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => GamepadControl.DPadRight,
        SDL_GAMEPAD_BUTTON_START => GamepadControl.Menu,
        SDL_GAMEPAD_BUTTON_BACK => GamepadControl.Back,
        _ => GamepadControl.None,
    };
}
