/*
 * Measures the integrators against known solutions (a Kepler ellipse, the figure-eight and the
 * Pythagorean three-body problem) and against conserved quantities. FigureEight and
 * StartFigureEight supply a shared starting state, Pull works out gravity separately from the
 * engine's own sum, and KeplerError turns one run into a distance from the exact orbit. A run may
 * end a little past the requested time, so most expectations are worked out at World.time. The
 * remaining tests cover moved bodies, leaving rails, allocation and what the three-body integrator
 * refuses.
 */
using static Apsis.Orbital.Orrex;

namespace Apsis.Orbital.Tests;

public sealed class IntegratorTests : EngineTest
{
    /// <summary>
    /// The period goes as sqrt(size³ / mass), so it also holds for the enlarged orbit, where both
    /// size³ and mass are 1e9 times as large.
    /// </summary>
    private const double FigureEightPeriod = 6.32591398;

    [Theory]
    [InlineData(Algorithm.LEAPFROG, 2)]
    [InlineData(Algorithm.HERMITE8, 4)]
    public void Error_against_Keplers_equation_falls_with_the_order_of_the_method(Algorithm algorithm, int order)
    {
        var (coarse, fine) = (KeplerError(algorithm, stepsPerFrame: 2), KeplerError(algorithm, stepsPerFrame: 4));

        // Doubling the steps per frame halves the step, which divides the error by 2^order: by 4
        // for LEAPFROG and by 16 for HERMITE8.
        Assert.InRange(Math.Log2(coarse / fine), order - 0.15, order + 0.15);
    }

    [Theory]
    [InlineData(Algorithm.LEAPFROG, 1e-3)]
    [InlineData(Algorithm.HERMITE8, 1e-4)]
    [InlineData(Algorithm.AZTRIPLE, 1e-5)]
    public void Figure_eight_closes_and_keeps_its_energy_and_momenta(Algorithm algorithm, double tolerance)
    {
        var bodies = StartFigureEight(algorithm);
        var start = Array.ConvertAll(bodies, PositionOf);
        var (energy, spin) = (NUtils.GetEnergy(3, World.nbodyStates), AngularMomentum());

        Advance(FigureEightPeriod / 2);
        // Without this check at half time, bodies that never moved would pass as a closed orbit.
        Assert.True(Vector3d.Distance(start[0], PositionOf(bodies[0])) > 500);
        Assert.Equal(1, NUtils.GetEnergy(3, World.nbodyStates) / energy, tolerance / 10);
        Advance(FigureEightPeriod - World.time);

        // An integrator that does not shorten its last step has gone a little way round again.
        var overshoot = World.time - FigureEightPeriod;
        for (var i = 0; i < bodies.Length; i++)
        {
            // Steps back along the path by the overshoot to second order: r(T) = r(T + s) - v s +
            // a s² / 2.
            var wayBack = Pull(i) * (overshoot * overshoot / 2) - VelocityOf(bodies[i]) * overshoot;
            // The orbit is about 1000 units in size, so the factor makes the tolerance relative to
            // it.
            AssertNear(start[i], PositionOf(bodies[i]) + wayBack, tolerance * 1000);
        }

        Assert.Equal(1, Engine.GetEnergy() / Engine.GetInitialEnergy(), tolerance / 10);
        AssertNear(Vector3d.Zero, Engine.ComputeCenterOfMassVelocity(), 1e-9);
        // The spins of A and B cancel and C starts at the centre, so the total is zero and no
        // ratio can be taken; 1e15 is mass times length times speed (1e9 * 1e3 * 1e3).
        AssertNear(spin / 1e15, AngularMomentum() / 1e15, 1e-8);
    }

    [Theory]
    [InlineData(Algorithm.LEAPFROG, 1e-8)]
    [InlineData(Algorithm.HERMITE8, 1e-3)]
    [InlineData(Algorithm.AZTRIPLE, 1e-1)]
    public void A_reversed_run_returns_to_its_start(Algorithm algorithm, double tolerance)
    {
        var body = StartFigureEight(algorithm)[0];
        var (position, velocity, pull) = (PositionOf(body), VelocityOf(body), Pull(0));

        Advance(3);
        Engine.EvolveToTime(0);

        var t = World.time;
        Assert.InRange(t, -0.05, 0.003);
        // The run back may stop slightly to either side of zero, so the starting state is carried
        // to the time actually reached before comparing.
        AssertNear(position + velocity * t + pull * (t * t / 2), PositionOf(body), tolerance);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(37)]
    public void Built_in_gravity_is_the_plain_sum_over_active_bodies(int count)
    {
        // Indices 1, 4, 7 and so on are massless: they feel the others but add nothing to the sum.
        // For a count of 5, bodies 1 and 4 are massless and body 2 is then made inactive.
        var bodies = Enumerable.Range(0, count)
            .Select(i => Body($"Body{i}", i % 3 == 1 ? 0 : Rng.Range(1f, 9f), Rng.InsideUnitSphere * 20)).ToArray();
        Start(bodies);
        Engine.InactivateBody(bodies[count / 2].SceneObject);

        Advance(Engine.engineDt);

        for (var i = 0; i < count; i++)
        {
            AssertNear(i == count / 2 ? Vector3d.Zero : Pull(i), Engine.GetAcceleration(bodies[i].SceneObject), 1e-13);
        }
    }

    [Theory]
    [InlineData(Algorithm.LEAPFROG)]
    [InlineData(Algorithm.HERMITE8)]
    public void A_body_that_is_put_elsewhere_takes_no_pull_along(Algorithm algorithm)
    {
        var (sun, moon) = (Body("Sun", 1000), Body("Moon", 1000, Vector3.UnitX));
        Start(new Orrex { algorithm = algorithm }, sun, moon);

        // At distance 1 the pull is 1000, and at distance 100 it is 0.1. An acceleration kept from
        // the old place would swamp the velocities expected below.
        Engine.SetPositionDoubleV3(moon, new Vector3d(0, 100, 0));
        Advance(0.1);

        var fall = new Vector3d(0, 1000 * World.time / (100 * 100), 0);
        AssertNear(fall, VelocityOf(sun), 1e-6);
        AssertNear(-fall, VelocityOf(moon), 1e-6);
    }

    [Fact]
    public void A_body_that_leaves_a_world_on_rails_starts_with_the_pull_of_where_it_is()
    {
        var sun = Anchor(1000);
        var planet = Satellite("Planet", sun, 10);
        Start(sun, planet);
        // Half a turn takes the planet to (-10, 0, 0), where the pull points opposite to the one
        // at time zero; a pull left over from the start would throw it off the circle.
        Engine.SetPhysicalTime(Math.PI);

        Engine.BodyOffRails(planet, PositionOf(planet), VelocityOf(planet));
        Advance(Math.PI / 2);

        AssertNear(new Vector3d(0, -10, 0), PositionOf(planet), 1e-4);
    }

    [Fact]
    public void Stepping_allocates_nothing()
    {
        var sun = Body("Sun", 1000);
        Start(sun, Satellite("Planet", sun, 30), Satellite("Probe", sun, 10, onRails: false));
        // This first step lets one-time work such as JIT compilation happen before the count is
        // read. Planet and Probe cover both a body on rails and an integrated one.
        Engine.EvolveByTimestep(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Engine.EvolveByTimestep(1);
        Engine.UpdateSceneObjects();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Regularization_survives_the_close_encounters_of_the_Pythagorean_problem()
    {
        // The masses 3, 4 and 5 start at rest on a 3-4-5 triangle, each facing the side of its own
        // length, so the total energy is purely potential: -(3·4/5 + 3·5/4 + 4·5/3).
        var light = Body("3", 3, new(1, 3, 0));
        var (middle, heavy) = (Body("4", 4, new(-2, -1, 0)), Body("5", 5, new(1, -1, 0)));
        Start(new Orrex { algorithm = Algorithm.AZTRIPLE }, light, middle, heavy);

        Advance(70);

        // The known outcome: the lightest escapes into the first quadrant, and the others leave as a binary.
        Assert.True(PositionOf(light) is { x: > 5, y: > 15 });
        Assert.InRange(Vector3d.Distance(PositionOf(middle), PositionOf(heavy)), 0, 1.2);
        Assert.Equal(-(12.0 / 5 + 15.0 / 4 + 20.0 / 3), Engine.GetEnergy(), 1e-5);
    }

    [Fact]
    public void A_massless_body_registered_before_the_three_keeps_their_time()
    {
        // At 1e9 away the drifter feels almost nothing, so with unit speed its x is a reading of
        // the time it was moved through. Being registered first, it shifts the massive bodies to
        // indices 1 to 3.
        var drifter = Body("Drifter", 0, new(0, 0, 1e9f), new(1, 0, 0));
        Start(new Orrex { algorithm = Algorithm.AZTRIPLE }, [drifter, .. FigureEight()]);

        Play(2);

        Assert.InRange(World.time, 2, 2.1);
        Assert.Equal(World.time, PositionOf(drifter).x, 1e-9);
        Assert.Empty(Host.Problems);
    }

    [Fact]
    public void Three_body_integrator_refuses_too_few_bodies_and_removal()
    {
        var (a, b) = (Body("A", 1), Body("B", 1, new(5, 0, 0)));
        Start(new Orrex { algorithm = Algorithm.AZTRIPLE }, a, b);

        Play(1);
        Engine.RemoveBody(a.SceneObject);

        Assert.Equal(
            ["AZT needs three massive bodies", "Cannot remove A: the integrator does not support removal"],
            Host.Problems);
        // Neither refusal changes the world: the clock stays at zero, both bodies remain and B
        // keeps index 1.
        Assert.Equal((0, 2, 1), (World.time, World.numBodies, b.engineRef!.index));

        Add(Body("C", 1, new(0, 7, 0)));
        Play(0.1);
        // Only 0.1 seconds were played since C arrived, so a time above 1 shows the world catching
        // up on the second it was held.
        Assert.True(World.time > 1 && PositionOf(a).x > 0);
    }

    /// <summary>The known orbit and period, a thousand times as large so that softening does not matter.</summary>
    private static NBody[] FigureEight()
    {
        // Speeds grow by the same factor of 1000 as lengths because the time scale is unchanged.
        // The third body's -2 * velocity cancels the momentum of the other two.
        var (position, velocity) = (new Vector3(970.00436f, -243.08753f, 0), new Vector3(466.203685f, 432.36573f, 0));
        return
        [
            Body("A", 1e9f, position, velocity),
            Body("B", 1e9f, -position, velocity),
            Body("C", 1e9f, default, -2 * velocity),
        ];
    }

    private NBody[] StartFigureEight(Algorithm algorithm)
    {
        var bodies = FigureEight();
        Start(new Orrex { algorithm = algorithm }, bodies);
        return bodies;
    }

    private Vector3d AngularMomentum() =>
        World.Bodies.ToArray().Aggregate(Vector3d.Zero, (sum, body) => sum + body.m * Vector3d.Cross(body.r, body.v));

    /// <summary>
    /// The body's own term has a zero distance and so adds zero; the 1e-4 softening keeps that
    /// division from being 0 / 0.
    /// </summary>
    private Vector3d Pull(int index) => World.Bodies.ToArray()
        .Where(body => body.isActive)
        .Select(body => (body.m, d: body.r - World.nbodyStates[index].r))
        .Aggregate(Vector3d.Zero, (sum, pair) => sum + pair.m * pair.d / (Math.Pow(pair.d.magnitude, 3) + 1e-4));

    /// <summary>From periapsis of an orbit with a = 1024, e = 0.6 and a mean motion of 2.</summary>
    private double KeplerError(Algorithm algorithm, int stepsPerFrame)
    {
        const double A = 1024, E = 0.6, MeanMotion = 2;
        var probe = Body("Probe", 0);
        // The periapsis speed is a·n·sqrt((1 + e) / (1 - e)), and for e = 0.6 the root is 2.
        // Setting the state in doubles avoids rounding 409.6 to a float.
        probe.SetPosVel3d(new Vector3d(A * (1 - E), 0, 0), new Vector3d(0, A * MeanMotion * 2, 0));
        var sun = Body("Sun", (float)(MeanMotion * MeanMotion * A * A * A));
        Start(new Orrex { algorithm = algorithm, stepsPerFrame = stepsPerFrame }, sun, probe);

        Advance(1);

        // Newton's method on Kepler's equation, E - e sin E = n t; starting at π makes it converge
        // for an elliptic orbit.
        var anomaly = Math.PI;
        for (var i = 0; i < 50; i++)
        {
            anomaly -= (anomaly - E * Math.Sin(anomaly) - MeanMotion * World.time) / (1 - E * Math.Cos(anomaly));
        }

        var exact = new Vector3d(A * (Math.Cos(anomaly) - E), A * Math.Sqrt(1 - E * E) * Math.Sin(anomaly), 0);
        return Vector3d.Distance(exact, PositionOf(probe));
    }
}
