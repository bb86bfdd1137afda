/*
 * Checks that running time backwards undoes changes as their moment is passed. With
 * rewindModeEnabled the engine logs changes in World.rewindMgr; SetTimeReversed turns the clock,
 * and Play then takes World.time down and uses up the entries it passes. Most tests play forward,
 * change something through Make or directly, reverse, and compare with the orbit as it was before
 * the change.
 */
namespace Apsis.Orbital.Tests;

public sealed class RewindTests : EngineTest
{
    [Theory]
    [InlineData("velocity", false)]
    [InlineData("velocity", true)]
    [InlineData("state", false)]
    [InlineData("state", true)]
    [InlineData("maneuver", false)]
    [InlineData("impulse", true)]
    [InlineData("off rails", true)]
    [InlineData("on rails", false)]
    [InlineData("remove", false)]
    [InlineData("remove", true)]
    public void Going_back_over_a_change_undoes_it(string change, bool onRails)
    {
        var sun = Body("Sun", 1000);
        var ship = Satellite("Ship", sun, 10, onRails);
        Start(new Orrex { rewindModeEnabled = true }, sun, ship);
        Play(1);
        Make(change, ship, sun);
        Play(1);

        Engine.SetTimeReversed(true);
        // Time falls from 2 to 0.5, past the change made at 1 or executed at 1.5, so the ship must
        // be back on its first circle at angle 0.5.
        Play(1.5);

        Assert.Equal(0.5, World.time, 1e-6);
        AssertNear(new Vector3d(Math.Cos(0.5), Math.Sin(0.5), 0) * 10, PositionOf(ship), 0.03);
        // The velocity points along the forward motion although time is running backwards.
        AssertNear(new Vector3d(-Math.Sin(0.5), Math.Cos(0.5), 0) * 10, VelocityOf(ship), 0.03);
        Assert.Equal(onRails, ship.IsFixedOrbit());
        Assert.False(World.rewindMgr!.HaveEntries());
        Assert.Empty(Host.Problems);
    }

    [Fact]
    public void A_change_that_was_undone_on_a_sequence_does_not_come_round_again()
    {
        var sun = Anchor(1000);
        var ship = Satellite("Ship", sun, 10, parts: new KeplerSequence());
        Start(new Orrex { rewindModeEnabled = true }, sun, ship);
        Play(1);
        Make("velocity", ship, sun);
        Play(1);

        // Time goes from 2 back to 0.5 and forward to 2 again, crossing the moment of the change
        // twice. The second crossing must follow the first orbit, hence angle 2.
        foreach (var reversed in new[] { true, false })
        {
            Engine.SetTimeReversed(reversed);
            Play(1.5);
        }

        AssertNear(new Vector3d(Math.Cos(2), Math.Sin(2), 0) * 10, PositionOf(ship), 1e-4);
    }

    [Fact]
    public void Rewinding_takes_out_latecomers_and_stops_at_the_beginning()
    {
        Start(new Orrex { rewindModeEnabled = true }, Body("First", 0));
        Play(1);
        var latecomer = Add(Body("Latecomer", 0));
        Play(1);

        Engine.SetTimeReversed(true);
        // Only 2 units of past exist, so playing 5 must stop the engine near 0 and not reach
        // negative times.
        Play(5);

        Assert.Equal((1, false, false), (World.numBodies, latecomer.SceneObject.ActiveSelf, Engine.GetEvolve()));
        Assert.InRange(World.time, 0, 0.03);
    }

    [Fact]
    public void Velocities_read_the_same_whichever_way_time_runs()
    {
        var sun = Anchor(1000);
        NBody[] ships = [Satellite("Riding", sun, 10), Satellite("Free", sun, 10, onRails: false)];
        Start([sun, .. ships]);

        foreach (var reversed in new[] { true, false })
        {
            Engine.SetTimeReversed(reversed);
            Assert.All(ships, ship => AssertNear(new Vector3d(0, 10, 0), VelocityOf(ship), 1e-5));
        }
    }

    [Fact]
    public void A_past_change_is_carried_to_the_present_and_logged_in_order()
    {
        var (ship, other) = (Body("Ship", 0), Body("Other", 0));
        Start(new Orrex { rewindModeEnabled = true }, ship, other);
        Play(3);
        other.Velocity = Vector3.UnitZ;

        Engine.ApplyPastChange(ship, 1, new Vector3d(5, 0, 0), new Vector3d(0, 2, 0));

        // The ship is set to (5, 0, 0) at time 1 and drifts at 2 for the two units up to 3, giving
        // y = 4.
        AssertNear(new Vector3d(5, 4, 0), PositionOf(ship), 0.01);
        // The ship's entry follows the other's although its change dates from 1: the log keeps the
        // order in which changes were made.
        Assert.Equal([other, ship], World.rewindMgr!.EntriesAfter(0).Select(entry => entry.nbody));
    }

    [Fact]
    public void A_callback_can_take_over_the_undoing()
    {
        var ship = Body("Ship", 0);
        Start(new Orrex { rewindModeEnabled = true }, ship);
        Play(1);
        ship.Velocity = Vector3.UnitX;
        // Returning true tells the manager that the undoing is done: the velocity stays as it is,
        // yet the entry is used up.
        World.rewindMgr!.SetRewindCallback(_ => true);

        Engine.SetTimeReversed(true);
        Play(0.5);

        Assert.Equal((Vector3.UnitX, false), (ship.Velocity, World.rewindMgr.HaveEntries()));
    }

    /// <summary>
    /// Makes the named change at the current time, except that the maneuver waits until 1.5. A name
    /// not listed falls through to removal.
    /// </summary>
    private void Make(string change, NBody ship, NBody sun)
    {
        var kick = new Vector3(1, 2, 0);
        Action make = change switch
        {
            "velocity" => () => ship.Velocity += kick,
            "state" => () => Engine.UpdatePositionAndVelocity(ship, PositionOf(ship) * 2, VelocityOf(ship) / 2),
            "maneuver" => () => Engine.AddManeuver(new Maneuver { nbody = ship, worldTime = 1.5, velChange = kick }),
            "impulse" => () => Engine.ApplyImpulse(ship, kick),
            "off rails" => () => Engine.BodyOffRails(ship, PositionOf(ship), VelocityOf(ship) + kick),
            "on rails" => () => Engine.BodyOnRails(ship, sun),
            _ => () => Engine.RemoveBody(ship.SceneObject),
        };
        make();
    }
}
