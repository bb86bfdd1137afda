/*
 * Flies a level with simulated gamepad input and checks aiming, launching, steering, fast-forward
 * and camera picks, as well as what becomes of held input when the pad is unplugged or replaced.
 * The constructor attaches pad and lets the level run before a test sends input. Tilt and Set
 * change the pad's state and advance the simulation, so a control stays held until it is set back.
 * LaunchAway chains them into a whole launch.
 */
namespace Apsis.Game.Tests;

public sealed class GamepadFlightTests : IDisposable
{
    private readonly Pilot pilot = Fixture.Play(Fixture.MoonToScan, Fixture.EndlessProbes, Fixture.Transmitting);
    private readonly Gamepad pad;

    public GamepadFlightTests()
    {
        pad = pilot.Host.AttachGamepad();
        pilot.Host.Run(1);
    }

    private Slingshot Slingshot => pilot.Level.slingshot;

    public void Dispose() => pilot.Dispose();

    [Fact]
    public void A_level_is_won_with_the_gamepad_alone()
    {
        // Holding Action1 locks the aim, so centring the stick afterwards leaves it in Tweaking
        // instead of dropping it.
        Tilt(Vector2.Down);
        Set(GamepadControl.Action1, true);
        Tilt(Vector2.Zero);
        Assert.Equal(Slingshot.AimState.Tweaking, Slingshot.aimState.Value);
        pilot.Host.Press(GamepadControl.DPadLeft);
        pilot.Host.Press(GamepadControl.DPadDown);
        // Each D-pad press takes one off: the angle wraps from 0 to 359 and the power falls from
        // 100 to 99.
        Assert.Equal(new AimDefinition(359, 99), Slingshot.aim);

        Set(GamepadControl.Action1, false);
        var probe = pilot.WaitForProbe()!;
        Tilt(Vector2.Right);
        Tilt(Vector2.Zero);
        // The upper bound proves that the short tilt burned fuel, the lower one that the burn
        // stopped soon after.
        Assert.InRange(probe.Fuel, 0.8f, 0.99f);
        Assert.False(probe.rocketEngine.engineOn);

        pilot.WaitUntil(() => probe.Score > 0f && !probe.IsBusy);
        pilot.Host.Press(GamepadControl.Action1);
        Assert.Equal(GameEnd.Win, pilot.Finish());
        Assert.Empty(pilot.Host.Problems);
    }

    /// <summary>
    /// None merely lets the stick return to centre, Menu pauses in mid-aim, and Action3 cancels an
    /// aim that Action1 has locked. In that last case Action1 is released afterwards, which must
    /// not launch either.
    /// </summary>
    [Theory]
    [InlineData(GamepadControl.None)]
    [InlineData(GamepadControl.Menu)]
    [InlineData(GamepadControl.Action3)]
    public void An_aim_can_be_dropped_without_a_launch(GamepadControl control)
    {
        Tilt(Vector2.Down);
        Set(GamepadControl.Action1, control == GamepadControl.Action3);
        pilot.Host.Press(control);
        Tilt(Vector2.Zero);
        Set(GamepadControl.Action1, false);

        Assert.Equal(Slingshot.AimState.Idle, Slingshot.aimState.Value);
        Assert.Null(World.Find<Rocket>());
        Assert.Equal(control == GamepadControl.Menu, TimeHelper.Paused);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Held_buttons_are_let_go_when_the_gamepad_is_unplugged(bool unplug)
    {
        var probe = LaunchAway();
        Set(GamepadControl.RightBumper, true);
        Set(GamepadControl.Action3, true);
        if (unplug)
        {
            InputFeed.DetachGamepad(pad);
        }

        pilot.Host.Run(2);
        // Left plugged in, the held Action3 ends the probe and the bumper keeps the rate off 1.
        // That case proves the holds have an effect, so the unplugged case can't pass by accident.
        Assert.Equal(unplug, probe.IsAlive);
        Assert.Equal(unplug, Helpers.SimulationRate == 1f);
    }

    [Fact]
    public void Fast_forward_ends_when_another_gamepad_takes_over()
    {
        Set(GamepadControl.RightBumper, true);
        pilot.Host.Run(1);
        Assert.NotEqual(1f, Helpers.SimulationRate);

        pilot.Host.AttachGamepad();
        // The release comes from the first pad after the second has taken over, and the rate must
        // still return to 1.
        Set(GamepadControl.RightBumper, false);
        pilot.Host.Run(1);
        Assert.Equal(1f, Helpers.SimulationRate);
    }

    [Fact]
    public void A_locked_aim_is_dropped_without_a_launch_when_the_gamepad_is_unplugged()
    {
        Tilt(Vector2.Down);
        Set(GamepadControl.Action1, true);
        Assert.Equal(Slingshot.AimState.Tweaking, Slingshot.aimState.Value);

        // Action1 is never released on the pad, so losing the pad must not be taken for the
        // release that launches.
        InputFeed.DetachGamepad(pad);
        pilot.Host.Run(2);
        Assert.Equal(Slingshot.AimState.Idle, Slingshot.aimState.Value);
        Assert.Empty(pilot.Level.activeProbes);
    }

    [Fact]
    public void The_d_pad_picks_the_body_that_lies_that_way()
    {
        LaunchAway();
        pilot.Wait(4f);
        pilot.Host.Press(GamepadControl.DPadRight);
        Assert.NotNull(pilot.Probe);
        // A pull to the left sent the probe right, so home now lies to its left.
        pilot.Host.Press(GamepadControl.DPadLeft);
        Assert.True(pilot.Level.gameCamera.IsTracking(pilot.Level.home));
    }

    private Probe LaunchAway()
    {
        Tilt(Vector2.Left);
        // Action1 goes down and up while the stick is still tilted; centring the stick first would
        // drop the aim.
        pilot.Host.Press(GamepadControl.Action1);
        Tilt(Vector2.Zero);
        return pilot.WaitForProbe()!;
    }

    private void Tilt(Vector2 tilt)
    {
        InputFeed.SetLeftStick(pad, tilt);
        pilot.Host.Run(0.25);
    }

    private void Set(GamepadControl control, bool isDown)
    {
        InputFeed.SetControl(pad, control, isDown ? 1f : 0f);
        pilot.Host.Step();
    }
}
