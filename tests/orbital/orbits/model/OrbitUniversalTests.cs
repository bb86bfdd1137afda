/*
 * Checks OrbitUniversal against integrated twins, Newton's exact solution and hand-worked numbers,
 * over circles, ellipses, parabolas and hyperbolas. Most tests build an OrbitLab, add a body on
 * rails or a free one, advance the time and compare states relative to the planet. Others ask the
 * orbit directly, without a moving world, for its size, its evolution from a given state or its
 * error reports. The planet's mu of 1000 gives a speed of 5 at radius 40, from which many of the
 * expected values follow.
 */
namespace Apsis.Orbital.Tests;

public sealed class OrbitUniversalTests
{
    [Theory]
    [InlineData(0.0, false, 1)]
    [InlineData(0.7, false, 1)]
    [InlineData(1.0, false, 1)]
    [InlineData(2.5, false, 1)]
    [InlineData(0.7, true, 1)]
    [InlineData(0.7, false, 2)]
    public void Rails_and_integration_carry_a_body_to_the_same_place(double ecc, bool xzOrbits, float sceneFactor)
    {
        using var lab = new OrbitLab(new Orrex { xzOrbits = xzOrbits, physToWorldFactor = sceneFactor });
        var free = lab.Ship(lab.Conic(200, ecc, phase: -60, tilt: 25, node: 40, periapsis: 70));
        var railed = lab.OnRails(lab.Conic(200, ecc, phase: -60, tilt: 25, node: 40, periapsis: 70));
        // At a phase of -60 degrees the cosine is 0.5, hence r = p / (1 + ecc / 2): with ecc 0.7
        // about 148.1. The orbit's size is given in scene units, so the factor divides it.
        Assert.Equal(200 / sceneFactor / (1 + ecc / 2), lab.StateOf(free).Position.magnitude, 1e-3);

        lab.Advance(120);

        Near.Equal(lab.StateOf(free), lab.StateOf(railed), 1e-4);
        Assert.Empty(lab.Host.Problems);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(false, 4)]
    public void A_circle_starts_on_the_x_axis_and_closes_after_its_period(bool xzOrbits, float sceneFactor)
    {
        using var lab = new OrbitLab(new Orrex { xzOrbits = xzOrbits, physToWorldFactor = sceneFactor });
        // Multiplying by the scene factor cancels the later division, so that every row has a
        // physical radius of 40.
        var orbit = lab.Conic(40 * sceneFactor);
        var moon = lab.OnRails(orbit);
        Near.Equal(new(new(40, 0, 0), xzOrbits ? new(0, 0, 5) : new(0, 5, 0)), lab.StateOf(moon), 1e-6);

        lab.Advance(orbit.GetPeriod());

        Near.Equal(new(40, 0, 0), lab.StateOf(moon).Position, 0.02);
        Assert.Equal(5.0 / 40, orbit.GetAngularVelocity(), 1e-9);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(400)]
    [InlineData(-12)]
    public void A_radial_escape_follows_integration(double speed)
    {
        using var lab = new OrbitLab();
        // Velocity along the position leaves no angular momentum, so the path is a straight line.
        // Escape speed at 100 is √(2 * 1000 / 100), about 4.5, which each of the speeds exceeds.
        var start = new StateVector(new(0, 100, 0), new(0, speed, 0));
        var orbit = SceneObject.Create("Escape").Add<OrbitUniversal>();
        orbit.InitFromRVT(start.Position, start.Velocity, 0, lab.Planet, relativePos: true, updateState: false);

        // The falling body is left out at 5000, as it would reach the centre in less than 100 /
        // 12, about 8.3.
        foreach (var time in speed > 0 ? [0.01, 5, 5000] : new[] { 0.01, 5 })
        {
            Vector3d r = default, v = default;
            orbit.Evolve(time, lab.Engine.worldState, ref r, ref v);
            Near.Equal(Newton.After(time, start), new StateVector(r, v) - StateVector.Of(lab.Planet), 1e-6);
        }
    }

    [Fact]
    public void A_body_put_on_rails_does_not_jump()
    {
        using var lab = new OrbitLab();
        var ship = lab.Ship(lab.Conic(100, 0.4, tilt: 30));
        var twin = lab.Ship(lab.Conic(100, 0.4, tilt: 30));
        lab.Advance(20);

        lab.Engine.BodyOnRails(ship, lab.Planet);
        // Compared before any time passes, so the tight tolerance catches a jump at the change
        // itself rather than later drift.
        Near.Equal(lab.StateOf(twin), lab.StateOf(ship), 1e-9);
        lab.Advance(50);

        Assert.True(ship.IsFixedOrbit());
        Near.Equal(lab.StateOf(twin), lab.StateOf(ship), 1e-4);
    }

    [Fact]
    public void A_capture_about_another_centre_takes_that_centres_mass()
    {
        using var lab = new OrbitLab();
        var moon = lab.OnRails(lab.Conic(5000), mass: 40);
        var probe = lab.Ship(lab.Conic(100));
        // A speed of 2 at distance 10 is circular for the moon's mass: √(40 / 10) = 2. With the
        // planet's mass the orbit would not be a circle.
        var (r, v) = StateVector.Of(moon) + new StateVector(new(10, 0, 0), new(0, 2, 0));
        lab.Engine.UpdatePositionAndVelocity(probe, r, v);

        var orbit = probe.Require<OrbitUniversal>();
        orbit.InitFromActiveNBody(probe, moon, OrbitUniversal.EvolveMode.KEPLERS_EQN);
        // Removing and adding the body again makes the engine take it up with the orbit just set,
        // in its Kepler mode.
        lab.Engine.RemoveBody(probe.SceneObject);
        lab.Engine.AddBody(probe.SceneObject);
        // A full turn takes 2π * 10 / 2 = 10π, so this is a quarter of it and ends at (0, 10, 0).
        lab.Advance(2.5 * Math.PI);

        Assert.True(orbit.IsCircular());
        Near.Equal(new(0, 10, 0), StateVector.Between(moon, probe).Position, 0.01);
    }

    [Fact]
    public void Moving_on_rails_allocates_nothing()
    {
        using var lab = new OrbitLab();
        lab.OnRails(lab.Conic(100, 0.4));
        lab.OnRails(lab.Conic(100, 2), extra: new KeplerSequence());
        // The first advance takes the one-time allocations, so that the count below covers steady
        // motion.
        lab.Advance(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        lab.Advance(1);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void An_explicit_mu_survives_initialisation()
    {
        using var lab = new OrbitLab();
        var orbit = lab.Conic(100);
        orbit.SetMu(400);

        // √(400 / 100) = 2; had the planet's mu replaced the given one, the speed would be about
        // 3.16.
        Assert.Equal(2, lab.StateOf(lab.OnRails(orbit)).Velocity.magnitude, 1e-9);
    }

    [Fact]
    public void An_impulse_on_rails_has_the_same_effect_as_off_them()
    {
        using var lab = new OrbitLab();
        NBody[] ships = [lab.Ship(lab.Conic(100, 0.2)), lab.OnRails(lab.Conic(100, 0.2))];
        lab.Advance(10);

        // The impulse has a part across the plane, so the orbit on rails must change its tilt as
        // well as its shape.
        Array.ForEach(ships, ship => lab.Engine.ApplyImpulse(ship, new Vector3(0.3f, 0.4f, 1)));
        lab.Advance(80);

        Near.Equal(lab.StateOf(ships[0]), lab.StateOf(ships[1]), 1e-4);
    }

    [Fact]
    public void A_locked_body_stands_still_until_it_is_unlocked()
    {
        using var lab = new OrbitLab(drifting: false);
        var orbit = lab.Conic(40);
        var moon = lab.OnRails(orbit);

        orbit.LockAtTime(orbit.GetStartTime() + orbit.GetPeriod() / 4);
        lab.Advance(orbit.GetPeriod() / 2);
        Near.Equal(new(0, 40, 0), lab.StateOf(moon).Position, 1e-3);

        // Unlocking does not resume from the locked place: the body goes at once to where the
        // clock, now at half a period, puts it.
        orbit.UnlockTime();
        lab.Advance(0.005);
        Near.Equal(new(-40, 0, 0), lab.StateOf(moon).Position, 0.1);
    }

    /// <summary>
    /// The major axis is 20 / (1 - ecc) and the apogee that axis times (1 + ecc), so both turn
    /// negative for a hyperbola. A parabola has neither and yields NaN, which the tuple comparison
    /// accepts as equal to NaN.
    /// </summary>
    [Theory]
    [InlineData(0.5, 40, 60)]
    [InlineData(1.0, double.NaN, double.NaN)]
    [InlineData(3.0, -10, -40)]
    public void A_size_given_by_the_perigee_holds_for_every_conic(double ecc, double majorAxis, double apogee)
    {
        var orbit = new OrbitUniversal();
        orbit.SetSizeWithEccPerigee(ecc, 20);

        Assert.Equal(
            (20, majorAxis, apogee),
            (orbit.GetPerigeeInspector(), orbit.GetMajorAxisInspector(), orbit.GetApogeeInspector()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Queries_about_a_place_on_the_orbit_agree_with_the_motion(bool xzOrbits)
    {
        using var lab = new OrbitLab(new Orrex { xzOrbits = xzOrbits });
        // With p = 60 and ecc 0.5 the major axis is 80. That gives the energy of -1000 / 160 and a
        // period of about 142, so advancing by 110 stays within one turn.
        var orbit = lab.Conic(60, 0.5, phase: 50, tilt: 140, node: 10, periapsis: 200);
        var ship = lab.OnRails(orbit);
        var (start, startTime) = (lab.StateOf(ship), lab.Now);

        lab.Advance(110);

        var (r, v) = lab.StateOf(ship);
        var absolute = StateVector.Of(ship).Position.ToVector3();
        Near.Equal(v, orbit.VelocityForPosition(absolute), 1e-4);
        Near.Equal(absolute, orbit.PositionForPhase((float)orbit.GetCurrentPhase()), 1e-2);
        // Two places share this radius. The ship is past its apogee and coming inward by now,
        // which is the second of them.
        Near.Equal(absolute, orbit.GetPositionsForRadius(r.magnitude)[1], 1e-2);
        Assert.Equal(lab.Now - startTime, orbit.TimeOfFlight(start.Position, r), 1e-4);
        Assert.Equal(-OrbitLab.Mu / 160, orbit.GetEnergy(), 1e-6);
    }

    [Fact]
    public void Mistakes_in_the_set_up_are_reported()
    {
        using var lab = new OrbitLab();
        // The orbit has no centre for Init to find, and its eccentricity of 1.5 rules out a size
        // by major axis. The two problems are expected in the order of the calls.
        var orbit = SceneObject.Create("Lost").Add(new OrbitUniversal { eccentricity = 1.5 });

        orbit.Init();
        orbit.SetMajorAxisInspector(5);

        Assert.Equal(
            ["Failed to get center for Lost", "Cannot set size via major axis if not an ellipse."], lab.Host.Problems);
    }
}
