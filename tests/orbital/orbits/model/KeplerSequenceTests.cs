/*
 * Follows a ship whose KeplerSequence holds timed entries: orbits after burns, a return to the
 * integrator, or an orbit about another centre. The constructor puts the ship on a circle of 50
 * and plans a two-burn rendezvous with a target on a circle of 100; the tests feed that plan in
 * through the engine or directly into the sequence. They then move the live clock or a copy of the
 * world and look at which entry is active and where the ship is.
 */
namespace Apsis.Orbital.Tests;

public sealed class KeplerSequenceTests : IDisposable
{
    private readonly OrbitLab lab = new();
    private readonly KeplerSequence sequence = new();
    private readonly NBody ship;
    private readonly List<Maneuver> plan;

    public KeplerSequenceTests()
    {
        ship = lab.OnRails(lab.Conic(50, tilt: 20), extra: sequence);
        var target = lab.OnRails(lab.Conic(100, phase: 120, tilt: 20));
        plan = new HohmannXfer(lab.OrbitOf(ship), lab.OrbitOf(target), rendezvous: true).GetManeuvers();
    }

    public void Dispose() => lab.Dispose();

    [Fact]
    public void Maneuvers_become_entries_and_report_the_state_at_their_own_time()
    {
        var radii = new List<double>();
        plan.ForEach(burn => burn.onExecuted = _ => radii.Add(Math.Round(lab.StateOf(ship).Position.magnitude, 2)));

        lab.Fly(plan);

        // The radius is read inside the callback, so it shows that the ship stands at the burn's
        // own place: 50 at departure and 100 on arrival.
        Assert.Equal([50, 100], radii);
        // Index 0 is the orbit the ship began with, so two burns lead to index 2.
        Assert.Equal(2, sequence.GetCurrentOrbitIndex());
        lab.AssertOnCircle(ship, 100);
    }

    [Fact]
    public void A_copy_of_the_world_follows_the_entries_without_starting_them()
    {
        plan.ForEach(burn => burn.onExecuted = _ => Assert.Fail("The copy ran a callback."));
        lab.Engine.AddManeuvers(plan);
        // The copy has to cross this entry as well, so it also hands the ship to the integrator
        // while the live ship remains on rails.
        sequence.AppendReturnToOX(plan[1].worldTime + 1, ship);

        var copy = lab.Engine.GetGravityStateCopy();
        copy.Evolve(lab.Engine, plan[1].worldTime + 10);

        // The ship is measured from the planet's place in the copy, as the copy's clock has moved
        // on from the live one.
        Assert.Equal(100, (StateVector.Of(ship, copy) - StateVector.Of(lab.Planet, copy)).Position.magnitude, 0.01);
        Assert.Equal(0, sequence.GetCurrentOrbitIndex());
        Assert.True(ship.IsFixedOrbit());
    }

    [Fact]
    public void Going_back_in_time_returns_to_the_earlier_orbit()
    {
        var (start, startTime) = (lab.StateOf(ship), lab.Now);
        lab.Fly(plan);

        lab.Engine.SetPhysicalTime(startTime, force: true);

        Near.Equal(start, lab.StateOf(ship), 1e-9);
    }

    [Fact]
    public void A_maneuver_out_of_order_is_refused_and_leaves_the_last_entry_its_own()
    {
        // The later burn goes in first, so the earlier one is refused. Removal then succeeds for
        // plan[1] and fails for plan[0], which never got an entry.
        sequence.AddManeuvers([plan[1], plan[0]]);

        Assert.StartsWith("Time is earlier than an existing orbit data entry.", Assert.Single(lab.Host.Problems));
        Assert.True(sequence.RemoveManeuvers([plan[1]]));
        Assert.False(sequence.RemoveManeuvers([plan[0]]));
    }

    [Fact]
    public void Removed_entries_are_never_flown()
    {
        sequence.AddManeuvers(plan);
        sequence.RemoveFutureSegments();

        lab.Advance(plan[1].worldTime + 1);

        lab.AssertOnCircle(ship, 50);
    }

    [Fact]
    public void A_body_passes_to_the_integrator_and_back_without_a_jump()
    {
        var (start, startTime) = (lab.StateOf(ship), lab.Now);
        sequence.AppendReturnToOX(lab.Now + 5, ship);

        lab.Advance(10);
        Assert.False(ship.IsFixedOrbit());
        Assert.Same(lab.Planet, sequence.GetCenterNBody());
        // The two elements are the starting orbit and the return to the integrator, now active at
        // index 1.
        Assert.Contains("numElements= 2 activeSeq=1", sequence.DumpInfo());

        lab.Engine.BodyOnRails(ship, lab.Planet);
        lab.Advance(10);

        Assert.True(ship.IsFixedOrbit());
        // One two-body solution spans the whole flight, rails, integrator and rails again, so a
        // jump at either handover would show.
        Near.Equal(Newton.After(lab.Now - startTime, start), lab.StateOf(ship), 1e-4);
        Assert.Empty(lab.Host.Problems);
    }

    [Fact]
    public void An_entry_about_another_centre_takes_the_predictor_along()
    {
        var moon = lab.OnRails(lab.Conic(900), mass: 40);
        var predictor = new OrbitPredictor { body = ship.SceneObject, centerBody = lab.Planet.SceneObject };
        ship.SceneObject.With(new SceneObject("Path", new LineRenderer(), predictor));
        OrbitUniversal? started = null;
        var circle = new OrbitData(a: 10, e: 0, i: 0, omega_uc: 0, omega_lc: 0, phase: 0);
        var appended = sequence.AppendElementOrbitData(lab.Now + 0.1, circle, ship, moon, orbit => started = orbit);

        lab.Host.Run(1);

        Assert.Same(appended, started);
        Assert.Equal(10, StateVector.Between(moon, ship).Position.magnitude, 1e-6);
        // The predictor was set up with the planet as its centre; a major axis of 10 shows that it
        // now measures about the moon.
        Assert.Equal(10, predictor.GetOrbitUniversal().GetMajorAxis(), 1e-3);
    }
}
