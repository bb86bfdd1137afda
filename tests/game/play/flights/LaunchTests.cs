/*
 * Flies small missions to check a launch from the aim to the loss of the last probe: direction and
 * speed, cancelled aims, fuel, the three rocket types, stars and a resized window. Fixture.Play or
 * a parsed mission gives a Pilot, which launches, waits for the probe to separate from its rocket,
 * steers or aborts it, and finishes the level. Tests that need the rocket or a star afterwards
 * fetch it first and keep the reference, as the object may since have left play.
 */
namespace Apsis.Game.Tests;

public sealed class LaunchTests
{
    /// <summary>
    /// Two stars lie on the way straight up and the third far off to the side, so a launch at angle
    /// 0 collects exactly two.
    /// </summary>
    private const string StarOnTheWay = """ "stars": [[0, 3], [0, 9], [30, 0]] """;

    /// <summary>
    /// Angles run clockwise from straight up, so 90 is to the right and 270 to the left. The
    /// expected speeds fit 5 plus 1 for each 25 of power: 6 at 25, 7 at 50 and 9 at 100.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0f, 9f)]
    [InlineData(90, 50, 7f, 0f)]
    [InlineData(270, 25, -6f, 0f)]
    public void A_pull_sends_the_rocket_the_other_way(int angle, int power, float x, float y)
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        pilot.Launch(angle, power);
        Assert.InRange(Vector3.Distance(new Vector3(x, y, 0f), Pilot.Find<Rocket>().nbody.Velocity), 0f, 0.25f);
        Assert.False(pilot.Level.HasRemainingProbes);
    }

    /// <summary>
    /// A home that circles another world carries its pad along: the rocket leaves with home's velocity and the aim's on
    /// top, so a full-power launch along home's way flies on ahead. Launched without it, home overtook the rocket and
    /// brought it down on itself.
    /// </summary>
    [Fact]
    public void A_rocket_from_a_home_that_circles_another_world_leaves_with_home_s_velocity()
    {
        using var pilot = new Pilot(Content.Mission.Parse("circling-home.json", """
            {
              "id": "11111111-2222-3333-4444-555555555555",
              "probes": [{ "type": "Probe", "fuel": 4 }],
              "bodies": [
                { "type": "Sun" },
                { "type": "Mars", "position": [24, 0], "home": true, "orbits": "Sun" },
                { "type": "Asteroids", "position": [-46, -14], "objective": "Scan" }
              ]
            }
            """));
        var home = pilot.Level.home.Require<NBody>();
        var way = home.Velocity;
        // Atan2 takes X before Y here to give an angle clockwise from straight up: a velocity of
        // (0, 5) gives 0 and one of (5, 0) gives 90.
        var angle = Scalar.RoundToInt(MathF.Atan2(way.X, way.Y) * 180f / MathF.PI);
        // Makes sure that home moves fast enough for a launch without its velocity to fail the
        // check below.
        Assert.InRange(way.Length(), 3f, 6f);

        pilot.Launch(angle, 100);
        // Home's velocity turns as it circles, so it is read again at the same moment as the
        // rocket's.
        var fromHome = Pilot.Find<Rocket>().nbody.Velocity - home.Velocity;
        // The angle is negated because a positive rotation runs anticlockwise, while launch angles
        // run clockwise.
        var aimed = Vector3.Up.Rotated(-angle) * ObjectManager.LaunchSpeed(pilot.Level.home.Radius, 100);
        Assert.InRange(Vector3.Distance(aimed, fromHome), 0f, 0.5f);

        pilot.Wait(3f);
        Assert.Equal(GameEnd.None, pilot.End);
        Assert.NotNull(pilot.Probe);
    }

    [Fact]
    public void A_drag_that_ends_on_home_launches_nothing()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        pilot.Aim(40, 60);
        // Home is in the middle of the screen, so this brings the drag back onto it before the
        // button is let go.
        pilot.Host.MoveMouse(Screen.Size / 2f);
        pilot.LetGo();
        Assert.True(pilot.Level.HasRemainingProbes);
        Assert.Null(World.Find<Rocket>());
    }

    [Fact]
    public void Pausing_drops_the_aim_so_that_nothing_is_launched_behind_the_menu()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        pilot.Aim(40, 60);
        pilot.Host.Press(Key.Escape);
        pilot.LetGo();
        Assert.Null(World.Find<Rocket>());

        // After the menu closes, a fresh launch must still work: dropping the aim may not leave
        // the slingshot stuck.
        pilot.Host.Run(1);
        pilot.Host.Press(Key.Escape);
        pilot.Host.Run(1);
        pilot.FlyBy();
    }

    [Fact]
    public void The_aim_turns_the_short_way_past_straight_up()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan);
        pilot.Aim(350, 60);
        // From 350 to 10 degrees is 20 degrees by way of 0 but 340 the other way round. In each
        // frame the aim must stay within 10 degrees of straight up, which the long way would not.
        pilot.Pull(10f, 60f);
        for (var frame = 0; frame < 10; frame++)
        {
            pilot.Host.Step();
            Assert.InRange(Helpers.AngleChange(0, pilot.Level.slingshot.aim.angle), -10, 10);
        }

        Assert.Equal(10, pilot.Level.slingshot.aim.angle);
    }

    [Fact]
    public void Thrust_burns_fuel_until_the_tank_is_dry()
    {
        // The target is 300 away, so its pull hardly disturbs the speed measured at the end.
        using var pilot = Fixture.Play("""{ "type": "Moon", "position": [-300, 0], "objective": "Scan" }""");
        pilot.Launch(0, 100);
        var probe = pilot.WaitForProbe()!;
        pilot.WaitUntil(8f);
        pilot.Burn(Vector2.Right, 1f);
        // The tank holds four seconds of thrust, and Fuel is the share that is left: one second
        // burnt leaves 0.75.
        Assert.Equal(0.75f, probe.Fuel, 0.02f);

        pilot.Burn(Vector2.Right, 5f);
        Assert.False(probe.CanMove);
        // The second burn asks for five seconds but finds fuel for three, so the speed gained is
        // that of four seconds and not six.
        Assert.Equal(4f * CraftScale.Thrust, probe.nbody.Velocity.X, 0.2f);
    }

    /// <summary>
    /// At power 20 rocket A gives its probe 4 of fuel and rocket B gives 8. At 91 B gives 4 like A,
    /// so too little power is then left over to add any.
    /// </summary>
    [Theory]
    [InlineData(Rocket.Type.A, 20, 4f)]
    [InlineData(Rocket.Type.B, 20, 8f)]
    [InlineData(Rocket.Type.B, 91, 4f)]
    public void Rocket_B_turns_unused_power_into_fuel(Rocket.Type rocket, int power, float fuel)
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan, options: new() { Rocket = rocket });
        pilot.Launch(180, power);
        Assert.Equal(fuel, pilot.WaitForProbe()!.rocketEngine.GetFuel(), 1e-4f);
        Assert.Empty(pilot.Host.Problems);
    }

    /// <summary>
    /// After a gentle launch the spent stage falls back and strikes home. It is debris: its burst is a small puff beside a
    /// lost probe's, so that it does not read as a craft lost at home.
    /// </summary>
    [Fact]
    public void A_spent_stage_that_falls_back_on_home_bursts_as_debris_not_as_a_craft()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan, Fixture.EndlessProbes);
        pilot.Launch(0, 20);
        // Kept from before the separation, so that the stage can be followed until it is gone.
        var stage = Pilot.Find<Rocket>();
        Assert.NotNull(pilot.WaitForProbe());
        // Ends the probe first, so that the only burst in the scene is a craft's, the measure for
        // the stage's burst later.
        pilot.Abort();
        pilot.Host.Step();
        var craft = Assert.Single(Bursts());

        Assert.True(pilot.WaitUntil(() => !stage.IsAlive, timeout: 20));
        // The craft's burst may still be in the scene, so it is taken out before exactly one other
        // is expected.
        var debris = Assert.Single(Bursts().Except([craft]));
        var home = pilot.Level.home;
        Assert.InRange(Vector3.Distance(debris.Transform.Position, home.Transform.Position), 0f, 2f * home.Radius);
        Assert.InRange(debris.Transform.LocalScale.X, 0f, 0.5f * craft.Transform.LocalScale.X);

        // Other objects may carry an ImpulseSource too; those with a GenerateImpulse beside it are
        // counted as bursts.
        static List<ImpulseSource> Bursts() =>
            World.FindAll<ImpulseSource>().FindAll(shake => shake.Get<GenerateImpulse>() is not null);
    }

    [Fact]
    public void Rocket_C_flies_home_and_grants_one_more_probe()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan, options: new() { Rocket = Rocket.Type.C });
        // The extra probe is in the list from the start, marked as a bonus, behind the regular
        // one.
        Assert.Equal([false, true], pilot.Level.remainingProbes.Select(probe => probe.isBonus));
        pilot.Launch(180, 50);
        var booster = Pilot.Find<Rocket>();
        pilot.WaitForProbe();
        pilot.Abort();
        pilot.WaitUntil(() => !booster.IsAlive);
        // The booster's last position is 1 from the origin, where home stands, so it ended at home
        // and not out in space.
        Assert.Equal(1f, booster.Transform.Position.Length(), 0.01f);

        // The first probe was aborted, so this flight and its win belong to the bonus probe.
        pilot.FlyBy();
        Assert.Equal(GameEnd.Win, pilot.Finish());
        Assert.Empty(pilot.Host.Problems);
    }

    [Theory]
    [InlineData("rocket crash", """{ "type": "Moon", "position": [0, 4], "objective": "Scan" }""")]
    [InlineData("probe crash", """{ "type": "Moon", "position": [0, 14], "objective": "Scan" }""")]
    [InlineData("abort", """{ "type": "Moon", "position": [14, 0], "objective": "Scan" }""")]
    [InlineData("out of bounds", """{ "type": "Moon", "position": [14, 0], "objective": "Scan" }""")]
    public void Losing_the_last_probe_loses_the_level(string fate, string moon)
    {
        using var pilot = Fixture.Play(moon);
        pilot.Launch(0, 100);
        var probe = pilot.WaitForProbe();
        // A moon at a distance of 4 is hit before the rocket releases its probe, so WaitForProbe
        // gives null for that fate only.
        Assert.Equal(fate == "rocket crash", probe is null);
        // The two crashes come about by themselves; only the other fates need a hand.
        if (fate == "abort")
        {
            pilot.Abort();
        }
        else if (fate == "out of bounds")
        {
            pilot.FastForward();
        }

        Assert.Equal(GameEnd.Lose, pilot.Finish());
        // With no probe the comparison with null gives false, which is what a rocket crash
        // expects.
        Assert.Equal(fate == "out of bounds", probe?.Transform.Position.Length() > 1000f);
        pilot.WaitForResults();
        Assert.Equal((0, 1), (State.GetResults(State.LevelId).winCount, State.GetResults(State.LevelId).lossCount));
        // A loss is counted in the results but stores no replay.
        Assert.Empty(State.Replays);
        Assert.Empty(pilot.Host.Problems);
    }

    [Fact]
    public void Stars_go_back_with_a_lost_probe_and_count_with_a_win()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan, Fixture.EndlessProbes, StarOnTheWay);
        pilot.Launch(0, 50);
        Assert.True(pilot.WaitUntil(() => pilot.Level.collectableCount.Value == 2));
        pilot.Abort();
        pilot.Host.Step(2);
        // Stars count only with the probe that carries them: losing it takes the count from 2 back
        // to 0, and the next line finds all three in their old places.
        Assert.Equal(0, pilot.Level.collectableCount.Value);
        Assert.Equal([3f, 9f, 0f], World.FindAll<Collectable>().Select(star => star.Transform.Position.Y));

        pilot.FlyBy();
        pilot.WaitForResults();
        // The second flight has to collect the two stars again, and its win saves them.
        Assert.Equal(2, State.GetResults(State.LevelId).collectableCount);
    }

    [Fact]
    public void A_collected_star_catches_up_with_its_probe()
    {
        // The star lies 0.5 beside the path straight down, near enough to be collected but with a
        // gap to close.
        using var pilot = Fixture.Play(Fixture.MoonToScan, extra: """ "stars": [[0.5, -12]] """);
        var star = Pilot.Find<Collectable>();
        pilot.Launch(180, 100);
        var probe = pilot.WaitForProbe()!;
        Assert.True(pilot.WaitUntil(() => probe.collectables.Count == 1));

        pilot.Host.Run(1);
        Assert.InRange(Vector3.Distance(star.Transform.Position, probe.Transform.Position), 0f, 0.2f);
    }

    [Fact]
    public void Resizing_the_window_in_flight_strands_neither_camera_nor_controls()
    {
        using var pilot = Fixture.Play(Fixture.MoonToScan, Fixture.EndlessProbes);
        pilot.Launch(180, 50);
        var probe = pilot.WaitForProbe()!;
        pilot.Host.Display.Size = new Resolution(960, 900);
        pilot.Host.Run(0.5);
        pilot.Burn(Vector2.Left, 1f);
        // One second of thrust to the left must still push left after the resize, so the controls
        // follow the new window size.
        Assert.Equal(-CraftScale.Thrust, probe.nbody.Velocity.X, 0.3f);

        pilot.Abort();
        // A second launch shows that aiming works in the new window too.
        pilot.FlyBy();
        Assert.Equal(GameEnd.Win, pilot.Finish());
    }
}
