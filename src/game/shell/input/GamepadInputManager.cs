/*
 * Polls the gamepad each frame and turns it into button presses, slingshot touches and camera
 * moves. HandleFrame settles a swapped device first, then the pause button, and reads the other
 * controls only while the level runs. The slingshot's aim state decides what a control means: the
 * stick takes it from Idle to Aiming, accept from there to Tweaking, and cancel or accept means
 * something else in each. What is held is remembered between frames, so that a pause, a lost
 * gamepad or a change of device can let go of it.
 */
namespace Apsis.Game;

/// <summary>
/// Maps a gamepad onto the level, mostly by pressing the on-screen buttons, so that their rules still apply.
/// </summary>
public sealed partial class GamepadInputManager : Component
{
    public GameStateManager gameStateManager = null!;
    public Slingshot slingshot = null!;
    public AbortButton abortButton = null!;
    public SimulationRateButton simulationRateButton = null!;
    public JoystickControl joystickControl = null!;
    public BindableTimeScaler timeScaler = null!;
    public PressButton aimLeftButton = null!;
    public PressButton aimRightButton = null!;
    public PressButton powerDownButton = null!;
    public PressButton powerUpButton = null!;
    public PressButton toggleSlingshotAimButton = null!;
    public PressButton transmitButton = null!;
    public PressButton pauseButton = null!;
    public PressButton unpauseButton = null!;

    /// <summary>The stick stands for a drag in the same direction; off, for one in the opposite direction.</summary>
    public bool invert = true;

    /// <summary>
    /// The gamepad of the previous frame, kept so that what was held on it can still be read after
    /// a swap.
    /// </summary>
    private Gamepad? lastGamepad;
    /// <summary>
    /// Set while the stick is off centre, so that letting go is handled once and only for an aim or
    /// steering that the stick may have driven.
    /// </summary>
    private bool isStickHeld;
    private Vector2 smoothedStickValue;

    private Slingshot.AimState AimState => slingshot.aimState.Value;

    private bool IsIdle => AimState == Slingshot.AimState.Idle;

    private bool IsSteering => joystickControl.joystickAssembly.ActiveSelf;

    protected override void HandleEnable() => InputHelper.Watch(OnInputTypeChanged);

    protected override void HandleDisable() => InputHelper.Unwatch(OnInputTypeChanged);

    protected override void HandleFrame()
    {
        // Stands before the early return below, because unplugging leaves no gamepad and would
        // otherwise skip the release.
        if (Input.Gamepad != lastGamepad)
        {
            LetGoOfLastGamepad();
            lastGamepad = Input.Gamepad;
        }

        if (!InputHelper.HasGamepadAttached || Input.Gamepad is not { } pad)
        {
            return;
        }

        // Read ahead of the pause check, or the menu button could not resume a paused game.
        ReadPause(pad[GamepadControl.Menu]);
        if (timeScaler.isPaused.Value || gameStateManager.gameEnd.Value != GameEnd.None)
        {
            LetGoOfStick();
            LetGoOfHeldButtons();
            return;
        }

        // The stick goes before accept, so an aim that it starts can be locked in the same frame.
        ReadLeftStick(pad.LeftStick);
        ReadCameraControls(pad);
        ReadCancel(Merge(pad[GamepadControl.LeftBumper], pad[GamepadControl.Action3], pad[GamepadControl.Action4]));

        var accept = AcceptOf(pad);
        ReadAccept(accept);
        // The D-pad fine-tunes only while accept is held. Coming after ReadAccept, this already
        // applies in the frame that locks the aim.
        if (accept.IsPressed && AimState == Slingshot.AimState.Tweaking)
        {
            Operate(aimLeftButton, pad[GamepadControl.DPadLeft]);
            Operate(aimRightButton, pad[GamepadControl.DPadRight]);
            Operate(powerDownButton, pad[GamepadControl.DPadDown]);
            Operate(powerUpButton, pad[GamepadControl.DPadUp]);
        }

        ReadZoom(pad);
        ReadFastForward(pad[GamepadControl.RightBumper]);
    }

    private static ControlState AcceptOf(Gamepad pad) =>
        Merge(pad[GamepadControl.Action1], pad[GamepadControl.Action2]);

    /// <summary>Several buttons that do the same job, as one.</summary>
    private static ControlState Merge(params ReadOnlySpan<ControlState> controls)
    {
        // Flags are joined and the analog value is dropped. With one button held, a tap on another
        // still reports its own press and release, and the release arrives while IsPressed is
        // true.
        ControlState all = default;
        foreach (var one in controls)
        {
            all = new ControlState(
                0f, all.IsPressed | one.IsPressed, all.WasPressed | one.WasPressed, all.WasReleased | one.WasReleased);
        }

        return all;
    }

    /// <summary>
    /// A release clicks only if mayClick allows it; otherwise the button just comes back up.
    /// </summary>
    private static void Operate(PressButton button, ControlState control, bool mayClick = true)
    {
        if (control.WasPressed)
        {
            button.Press();
        }
        else if (control.WasReleased)
        {
            button.Release();
            if (mayClick)
            {
                button.Click();
            }
        }
    }

    private void ReadPause(ControlState menu)
    {
        if (menu.WasReleased)
        {
            // Another device may have paused or resumed since the press.
            (timeScaler.isPaused.Value ? pauseButton : unpauseButton).Release();
        }

        if (timeScaler.isPaused.Value)
        {
            // A panel in front of the pause menu keeps the game paused.
            Operate(unpauseButton, menu, mayClick: menu.WasReleased && unpauseButton.ValidateSortOrder());
            // Without this return, the release that has just resumed the game would go on to click
            // the pause button.
            return;
        }

        Operate(pauseButton, menu);
        // Pausing drops a locked aim too, which letting go of the stick would leave standing.
        if (menu.WasReleased && !IsIdle)
        {
            ReleaseSlingshot();
        }
    }

    private void ReadLeftStick(Vector2 raw)
    {
        if (raw == Vector2.Zero)
        {
            LetGoOfStick();
            return;
        }

        isStickHeld = true;
        Smooth(raw);
        // With home tracked the stick aims; otherwise it steers if the joystick is shown, or else
        // looks for home, so that a later frame can aim.
        if (gameCamera.IsTracking(gameStateManager.home))
        {
            Aim();
        }
        else if (IsSteering)
        {
            joystickControl.joystick.OverrideValue = smoothedStickValue;
        }
        else
        {
            FindHome();
        }
    }

    /// <summary>
    /// Small moves are damped for fine aim; large ones, and any that reach the rim, are followed at once.
    /// </summary>
    private void Smooth(Vector2 raw)
    {
        // The distance is itself the weight: from 0 to 0.2 the value moves only to 0.04, from 0 to
        // 0.9 to 0.81. On reaching the rim the weight becomes 1 / distance, a step of at most one
        // unit: from 0.5 to 1 it arrives, from -0.5 to 1 it gets to 0.5.
        var weight = Vector2.Distance(smoothedStickValue, raw);
        if (raw.Length() >= 1f && smoothedStickValue.Length() < 1f && weight > 0f)
        {
            weight = 1f / weight;
        }

        smoothedStickValue = Vector2.Lerp(smoothedStickValue, raw, Math.Min(weight, 1f));
    }

    private void Aim()
    {
        if (!gameCamera.isLocked.Value)
        {
            gameCamera.Track(gameStateManager.home);
        }

        slingshot.GetAimCircle(out var center, out var radius, out var span);
        // With radius 50, span 200, multiplier 1 and the stick half right, the touch lies 50 + 100
        // = 150 to the right of the centre, or to the left with invert off.
        var touch = GetTouchFromAim(smoothedStickValue, center, radius, span);
        // The first frame begins a touch and changes the aim state; later frames only move it.
        if (IsIdle)
        {
            slingshot.ClearLastAim();
            slingshot.Touch(touch, InputType.Gamepad);
        }
        else
        {
            slingshot.Move(touch);
        }
    }

    /// <summary>Where a finger would be: on home's rim for the least deflection, at full power for the most.</summary>
    private Vector2 GetTouchFromAim(Vector2 aim, Vector2 center, float radius, float span) =>
        center + aim.Normalized * (radius + span * aim.Length() * slingshot.multiplier) * (invert ? 1f : -1f);

    private void LetGoOfStick()
    {
        // Without this check, a resting stick would cancel an aim made by finger or mouse in every
        // frame.
        if (!isStickHeld)
        {
            return;
        }

        (isStickHeld, smoothedStickValue) = (false, Vector2.Zero);
        joystickControl.joystick.OverrideValue = Vector2.Zero;
        // A locked aim is in Tweaking by now and outlives the stick, so the thumb may leave it for
        // the D-pad.
        if (AimState == Slingshot.AimState.Aiming)
        {
            ReleaseSlingshot();
        }
    }

    /// <summary>
    /// Cancel drops a locked aim, or works the abort button when idle. During Aiming it does
    /// nothing, since letting go of the stick already drops that aim.
    /// </summary>
    private void ReadCancel(ControlState cancel)
    {
        if (cancel.WasPressed && AimState == Slingshot.AimState.Tweaking)
        {
            ReleaseSlingshot();
        }
        else if (cancel.WasPressed && IsIdle)
        {
            abortButton.Press();
        }
        else if (cancel.WasReleased && IsIdle)
        {
            abortButton.Release();
        }
    }

    /// <summary>
    /// While aiming, a press locks the aim and its release launches. At other times a press transmits.
    /// </summary>
    private void ReadAccept(ControlState accept)
    {
        if (accept.WasPressed && IsIdle)
        {
            transmitButton.Click();
        }
        else if (accept.WasPressed && AimState == Slingshot.AimState.Aiming)
        {
            // A continuous aim cannot be locked, so the press is used up without effect.
            if (slingshot.aimType.Value != Slingshot.AimType.Continuous)
            {
                toggleSlingshotAimButton.Press();
                slingshot.aimState.Value = Slingshot.AimState.Tweaking;
            }
        }
        else if (accept.WasReleased)
        {
            toggleSlingshotAimButton.Release();
        }
    }

    private void ReadFastForward(ControlState bumper)
    {
        // States up to Disabled in the enum's order take no input.
        if (simulationRateButton.multiStateButton.buttonState.Value <= PressButtonState.Disabled)
        {
            return;
        }

        if (bumper.WasPressed)
        {
            simulationRateButton.OnPress(playSound: true);
        }
        else if (bumper.WasReleased)
        {
            simulationRateButton.OnRelease(playSound: true);
        }
    }

    /// <summary>Drops the aim without a launch.</summary>
    private void ReleaseSlingshot()
    {
        slingshot.DismissBeam();
        slingshot.Release(notify: false);
    }

    private void LetGoOfHeldButtons()
    {
        // The checks make this harmless to repeat, as happens in each paused frame.
        if (simulationRateButton.IsPressed)
        {
            simulationRateButton.OnRelease(playSound: false);
        }

        if (abortButton.IsPressed)
        {
            abortButton.Release();
        }
    }

    /// <summary>A gamepad that is pulled out or put down never reports the release of what was held on it.</summary>
    private void LetGoOfLastGamepad()
    {
        if (lastGamepad is null)
        {
            return;
        }

        // A locked aim waits for accept to be released, which a lost gamepad cannot report. If
        // accept was not held, the lock is left alone.
        if (AimState == Slingshot.AimState.Tweaking && AcceptOf(lastGamepad).IsPressed)
        {
            ReleaseSlingshot();
        }

        LetGoOfHeldButtons();
        // These are released without a click, so losing the gamepad neither pauses nor resumes.
        pauseButton.Release();
        unpauseButton.Release();
        aimLeftButton.Release();
        aimRightButton.Release();
        powerDownButton.Release();
        powerUpButton.Release();
    }

    private void OnInputTypeChanged(InputType inputTypes)
    {
        // Once the gamepad is no longer among the input types, its stick must not go on holding an
        // aim or steering.
        if (!inputTypes.HasFlag(InputType.Gamepad))
        {
            LetGoOfStick();
        }
    }
}
