/*
 * Plays short flights through the real input path and checks the controls a player has before,
 * during and around them: precision aiming, abort, joystick and fuel gauge, fast forward, transmit
 * and pause. Each test starts its own `Pilot`, which owns the host and the level and is disposed
 * at the end of the test. Input set through `InputFeed` lasts until it is changed, and takes
 * effect when the host is next stepped or run, so the order of key changes and steps is part of
 * what is tested. `HoldAim` is the shared way into the tweaking state.
 */
namespace Apsis.Game.Tests;

public sealed class FlightControlTests
{
    /// <summary>
    /// A fragment of level JSON that goes in through the `extra` argument and gives the slingshot
    /// its continuous aim.
    /// </summary>
    private const string Laser = """ "aim": "Continuous" """;

    [Theory]
    [InlineData(Key.LeftShift)]
    [InlineData(Key.RightShift)]
    public void Either_Shift_keeps_an_aim_for_the_arrow_keys_and_launches_it_when_let_go(Key shift)
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        HoldAim(pilot, angle: 90, power: 99, shift);

        // Two presses of Left take the angle from 90 to 88. Three of Up would take the power from
        // 99 to 102, but it stops at 100, where the power-up button is no longer interactable.
        foreach (var key in (Key[])[Key.Left, Key.Left, Key.Up, Key.Up, Key.Up])
        {
            pilot.Host.Press(key);
        }

        Assert.False(Pilot.Find<AimTweakControls>().powerUpButton.Require<PressButton>().Interactable);
        Assert.True(pilot.Level.HasRemainingProbes);

        // The aim is still held up to here; letting go of Shift, once a step has read it, is what
        // launches.
        InputFeed.SetKey(shift, false);
        pilot.Host.Step();
        var launched = Assert.Single(Pilot.Find<AimHistory>().history);
        Assert.Equal((88, 100), (launched.angle, launched.power));
    }

    [Fact]
    public void Switching_the_precision_button_off_while_it_is_held_launches_nothing()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        HoldAim(pilot, angle: 0, power: 50);

        // Shift is still down and the aim is in the tweaking state. Deactivating the button must
        // end that state as a cancel, not as the release that would launch.
        Pilot.Find<ToggleSlingshotAimButton>().SceneObject.SetActive(false);

        Assert.True(pilot.Level.HasRemainingProbes);
        Assert.Equal(Slingshot.AimState.Idle, pilot.Level.slingshot.aimState.Value);
    }

    [Fact]
    public void Switching_the_precision_button_off_leaves_a_laser_level_its_laser()
    {
        using var pilot = Fixture.Play("", extra: Laser);

        Pilot.Find<ToggleSlingshotAimButton>().SceneObject.SetActive(false);

        Assert.Equal(Slingshot.AimType.Continuous, pilot.Level.slingshot.aimType.Value);
    }

    [Fact]
    public void The_last_four_launches_are_shown_and_fade_with_age()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan, Fixture.EndlessProbes);
        var slingshot = pilot.Level.slingshot;
        // Five launches for four arrows, so the first, at 100, must drop out of the display.
        foreach (var angle in (int[])[100, 130, 160, 190, 220])
        {
            (slingshot.aim.angle, slingshot.aim.power) = (angle, 80);
            slingshot.Release(notify: true);
        }

        var arrows = Pilot.Find<AimHistory>().historyArrows;
        // The angle measured from the arrow runs the other way round from the aim and is signed,
        // so it is negated, and 190 and 220 read as -170 and -140. The arrows are listed from
        // oldest to newest, with the alpha rising from 0.2 to 0.5.
        Assert.Equal([130, 160, -170, -140], arrows.Select(arrow => -MathF.Round(arrow.Transform.Up.XY.AngleFromUp())));
        Assert.Equal([20, 30, 40, 50], arrows.Select(arrow => MathF.Round(100f * arrow.sprite.Color.A)));
    }

    /// <summary>
    /// The first two cases release the button and press again, which aborts after 0.3 s but comes
    /// too late after 0.6 s. The other two hold a single press, which aborts past one second and
    /// does nothing at 0.9 s.
    /// </summary>
    [Theory]
    [InlineData(0.3, false, true)]
    [InlineData(0.6, false, false)]
    [InlineData(1.1, true, true)]
    [InlineData(0.9, true, false)]
    public void Abort_takes_a_second_press_or_a_full_second(double seconds, bool isHeld, bool aborts)
    {
        // The laser level has a probe from its first frame, before any press could have been made.
        using var pilot = Fixture.Play("", extra: Laser);
        var (probe, abort) = (pilot.Level.activeProbes.Single(), Pilot.Find<AbortButton>());
        pilot.Level.gameCamera.Track(probe.body);

        abort.Press();
        if (!isHeld)
        {
            abort.Release();
        }

        pilot.Host.Run(seconds);
        if (!isHeld)
        {
            abort.Press();
        }

        pilot.Host.Step();

        Assert.Equal(aborts, !probe.IsAlive);
    }

    /// <summary>
    /// X twice ends the followed probe wherever it is, in its own scene and time: the view goes home and the flight's
    /// end is said, and stays said, so that the level is not taken for one started over.
    /// </summary>
    [Theory]
    [InlineData("in lift-off")]
    [InlineData("in flight")]
    [InlineData("in a coach pause")]
    [InlineData("in a ring")]
    public void X_twice_aborts_the_flight_and_says_so_until_the_next_aim(string when)
    {
        using var pilot = new Pilot(Campaign.Main, 8, new PilotOptions { IsNewcomer = true });
        var level = pilot.Level;
        pilot.Launch(295, 15);
        var probe = when == "in lift-off" ? null : pilot.WaitForProbe()!;
        // Each case waits for its own moment. A coach's pause shows as a time scale of zero, so
        // the ring case also asks for a scale above zero, or it could stop in the pause instead.
        // Plain flight is the default and goes by the level's clock.
        pilot.WaitUntil(when switch
        {
            "in lift-off" => () => pilot.Now > 0f,
            "in a coach pause" => static () => Time.Scale == 0f,
            "in a ring" => () => probe!.IsBusy && Time.Scale > 0f,
            _ => () => pilot.Now > 8f,
        });
        var abortedAt = pilot.Now;

        pilot.Host.Press(Key.X);
        pilot.Host.Run(0.2);
        pilot.Host.Press(Key.X);
        pilot.Host.Step(2);
        Assert.False(probe.IsAlive);

        pilot.Host.Run(10);
        Assert.False(level.objectManager.HasActiveLaunches);
        Assert.Same(level, pilot.Level);
        // The clock has run on past the abort and the level is the same object, which together
        // show that the level was not reloaded.
        Assert.True(pilot.Now > abortedAt + 5f);
        Assert.True(level.gameCamera.IsTracking(level.home.Transform));
        Assert.Contains("PROBE ABORTED", Fixture.Popups());
        Assert.Empty(level.activeProbes);
        Assert.Equal(GameEnd.None, pilot.End);
    }

    [Fact]
    public void Aborting_the_last_probe_fails_the_mission_and_the_card_says_it_was_aborted()
    {
        // The second target keeps the mission from being complete, and no endless probes are asked
        // for, so the abort leaves nothing to launch and the mission ends as lost.
        using var pilot = Fixture.Play(
            Fixture.MoonToScan + """, { "type": "Venus", "position": [-40, 0], "objective": "Scan" }""");
        pilot.Launch(180, 30);
        pilot.WaitForProbe();
        pilot.Abort();
        pilot.WaitForResults();

        Assert.Equal(GameEnd.Lose, pilot.End);
        Assert.Equal("PROBE ABORTED", Pilot.Find<GameOverView>().reasonText!.content.Value);
    }

    [Fact]
    public void The_fuel_gauge_drains_and_the_joystick_leaves_with_the_last_drop()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        var stick = Pilot.Find<JoystickControl>();
        Assert.False(stick.joystickAssembly.IsActive);

        pilot.Launch(180, 80);
        pilot.WaitForProbe();
        pilot.Burn(Vector2.Down, seconds: 1f);
        var gauge = Assert.Single(stick.fuelGaugeViews.Values, view => view.SceneObject.IsActive);
        // One second of burning uses a quarter of the tank. A full gauge is a fill of 0.25, so
        // three quarters left reads as about 0.19.
        Assert.Equal(0.75f * 0.25f, gauge.fuelGaugeFill.FillAmount, 0.01f);

        // With the first burn this makes 4.2 s, just over the 4 s that the tank lasts, so the
        // stick has to be gone.
        pilot.Burn(Vector2.Down, seconds: 3.2f);
        Assert.False(stick.joystickAssembly.IsActive);
    }

    /// <summary>
    /// A press made where the stick will be while the rocket still carries the probe, and held on, is the stick's once
    /// it shows: the engine fires as the knob is pulled, and the view that the press would have panned stays on the
    /// probe.
    /// </summary>
    [Fact]
    public void A_press_held_from_before_the_stick_shows_steers_once_it_does()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        var stick = Pilot.Find<JoystickControl>();
        pilot.Launch(180, 80);
        pilot.Host.Step();
        Assert.True(pilot.Level.objectManager.HasActiveLaunches);
        Assert.False(stick.joystickAssembly.IsActive);

        var middle = Pilot.CenterOf(stick.joystick);
        // The stick's range is in its own units; the world scale turns it into the screen distance
        // that the mouse has to cover for a full pull to the right.
        var pull = Vector2.UnitX * stick.joystick.Range * stick.joystick.Transform.WorldScale.X;
        InputFeed.MoveMouse(middle + pull * 0.5f);
        // The button goes down halfway out and the mouse then moves to the full range, all before
        // the stick is active. Nothing touches the mouse again until `LetGo`, so any steering
        // comes from this one press.
        InputFeed.SetMouseButton(0, true);
        pilot.Host.Step();
        InputFeed.MoveMouse(middle + pull);
        pilot.Host.Step();

        var probe = pilot.WaitForProbe()!;
        Assert.True(pilot.WaitUntil(() => stick.joystickAssembly.IsActive, timeout: 10));
        var fuel = probe.Fuel;
        pilot.Host.Run(0.5);

        Assert.True(probe.Fuel < fuel, $"the tank still holds {probe.Fuel} of {fuel}");
        Assert.True(stick.joystick.Value.X > 0.9f, $"the stick reads {stick.joystick.Value}");
        Assert.True(pilot.Level.gameCamera.IsTracking(probe.body));
        pilot.LetGo();
        pilot.Host.Step(2);
        Assert.Equal(Vector2.Zero, stick.joystick.Value);
    }

    [Fact]
    public void Fast_forward_gives_way_to_slow_motion_and_does_not_come_back_by_itself()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        var (rate, music) = (pilot.Level.simulationHelper.simulationRate, Pilot.Find<GameMusicManager>());
        pilot.Launch(0, 50);

        InputFeed.SetKey(Key.Space, true);
        pilot.Host.Step(2);
        Assert.Equal(4f, rate.Value);

        // Space stays down through this wait, so the slow motion has to override a key that is
        // still held.
        pilot.WaitUntil(() => rate.Value < 1f);
        pilot.Host.Run(1.5);
        // The button has let go by itself although the key is down, which is why fast forward
        // can't return when the slow motion ends.
        Assert.False(Pilot.Find<SimulationRateButton>().IsPressed);
        Assert.Equal(music.slowPitch, music.audioSource.Pitch, 1e-3f);

        // The key is released before the flight is played out, and the rate must settle at 1, not
        // return to 4.
        InputFeed.SetKey(Key.Space, false);
        pilot.Finish();
        Assert.Equal(1f, rate.Value);
    }

    [Fact]
    public void The_transmit_button_follows_its_probe_and_hides_when_that_is_gone()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan, Fixture.EndlessProbes, Fixture.Transmitting);
        var states = new List<PressButtonState>();
        // The handler is attached before the launch, so the list holds the whole sequence of
        // changes, starting with the switch to Disabled.
        Pilot.Find<TransmitButton>().multiStateButton.buttonState.OnValueChanged += states.Add;
        var probe = pilot.FlyBy();

        // The level is disabled before the probe is destroyed, so the button has to reach Hidden
        // without the level's own updates.
        pilot.Level.Enabled = false;
        probe.SceneObject.Destroy();
        pilot.Host.Step(3);

        Assert.Equal([PressButtonState.Disabled, PressButtonState.Enabled, PressButtonState.Hidden], states);
    }

    [Fact]
    public void Escape_pauses_and_resumes_and_the_flight_keys_rest_in_between()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        var panel = Pilot.Find<PauseMenu>().tween.SceneObject;
        pilot.Launch(180, 80);
        var probe = pilot.WaitForProbe()!;

        pilot.Host.Press(Key.Escape);
        // Half a second lets the panel's tween play out before its state is read; the same wait
        // follows the second press.
        pilot.Host.Run(0.5);
        pilot.Host.Press(Key.X);
        Assert.True(panel.IsActive && TimeHelper.Paused && probe.IsAlive);

        pilot.Host.Press(Key.Escape);
        pilot.Host.Run(0.5);
        Assert.False(panel.IsActive || TimeHelper.Paused);
    }

    [Theory]
    [InlineData(GamepadControl.Action2)]
    [InlineData(GamepadControl.Back)]
    public void A_gamepad_s_back_buttons_close_the_pause_panel(GamepadControl back)
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        pilot.Host.AttachGamepad();
        pilot.Host.Press(GamepadControl.Menu);
        pilot.Host.Run(0.5);
        Assert.True(TimeHelper.Paused);

        pilot.Host.Press(back);
        pilot.Host.Run(0.5);

        Assert.False(TimeHelper.Paused || Pilot.Find<PauseMenu>().tween.SceneObject.IsActive);
    }

    [Fact]
    public void Pausing_drops_the_aim()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        pilot.Aim(0, 50);

        // The pause comes while the pull is still held. Letting go afterwards would normally
        // launch, so the probe that remains shows that the aim was dropped.
        pilot.Host.Press(Key.Escape);
        pilot.LetGo();

        Assert.True(TimeHelper.Paused && pilot.Level.HasRemainingProbes);
    }

    [Fact]
    public void A_gamepad_restarts_the_level_from_the_pause_panel()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        var level = pilot.Level;
        pilot.Host.AttachGamepad();

        // Menu opens the panel, left on the pad moves the selection to the restart button, and
        // Action1 presses it. The wait after each press gives the panel time to react before the
        // next one.
        GamepadControl[] presses = [GamepadControl.Menu, GamepadControl.DPadLeft, GamepadControl.Action1];
        foreach (var control in presses)
        {
            pilot.Host.Press(control);
            pilot.Host.Run(0.6);
        }

        Assert.NotSame(level, pilot.Level);
        Assert.False(TimeHelper.Paused);
    }

    private static void HoldAim(Pilot pilot, int angle, int power, Key shift = Key.LeftShift)
    {
        pilot.Aim(angle, power);
        // Shift must be down, and a step must have read it, before the pull is let go. In the
        // other order the release would launch the probe instead of leaving the aim in the
        // tweaking state, which the assertion confirms for the callers.
        InputFeed.SetKey(shift, true);
        pilot.Host.Step();
        pilot.LetGo();
        Assert.Equal(Slingshot.AimState.Tweaking, pilot.Level.slingshot.aimState.Value);
    }
}
