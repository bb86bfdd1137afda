/*
 * Tests two solvers of Lambert's problem, which look for the velocity that joins two points in a
 * given time. Solutions runs one solver on both energy branches and integrates what it finds, so
 * the random tests check arrival as a side effect of asking. Between builds a solver from the
 * shared ship to a target, for the tests that fly or compare whole plans. ComputeXfer returns 0 on
 * success, and the maneuvers and velocities are read after it. The ship and lab are made anew for
 * each test case.
 */
using CsCheck;

namespace Apsis.Orbital.Tests;

public sealed class LambertTests : IDisposable
{
    /// <summary>
    /// Serves as both the number of random cases and the base of the required success rate.
    /// </summary>
    private const int Samples = 300;

    private readonly OrbitLab lab = new();
    private readonly NBody ship;

    public LambertTests() => ship = lab.Ship(lab.Conic(60, 0.1, phase: 20, tilt: 15));

    /// <summary>
    /// False stands for the universal solver and true for Battin's, as in Between and Solutions.
    /// </summary>
    public static TheoryData<bool> BothSolvers => [false, true];

    public void Dispose() => lab.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_known_arc_is_found_again_and_no_solution_is_false(int laps)
    {
        var (foundByUniversal, foundByBattin) = (0, 0);
        // Sweeps within 5 degrees of 0, 180 and 360 are left out, because there the end points
        // nearly line up with the centre and hardly fix a plane.
        var sweeps = Gen.OneOf(Gen.Double[5, 175], Gen.Double[185, 355]);

        // Each case is an arc of an ellipse, so it has a solution, which one of the two branches should be.
        Gen.Select(Gen.Double[30, 150], Gen.Double[0, 0.7], Gen.Double[0, 360], sweeps).Sample(
            (p, ecc, phase, sweep) =>
            {
                // The start velocity is the known answer; the solver is given only the two
                // positions, the direction, the laps and the time.
                var (start, end) = (Newton.OnConic(p, ecc, phase), Newton.OnConic(p, ecc, phase + sweep).Position);
                // Each extra lap adds one period of the ellipse, whose semi-major axis is p / (1 -
                // e²): p = 90 and e = 0.5 give 120.
                var time = new OrbitPropagator(start.Position, start.Velocity, 0, OrbitLab.Mu).TimeOfFlight(end)
                    + laps * OrbitLab.PeriodOf(p / (1 - ecc * ecc));
                foundByUniversal += Finds(battin: false) ? 1 : 0;
                foundByBattin += Finds(battin: true) ? 1 : 0;

                // A sweep above 180 degrees is the long way round. Either branch may hold the
                // known velocity, so one match is enough.
                bool Finds(bool battin) => Solutions(battin, start.Position, end, sweep > 180, laps, time)
                    .Any(found => found is { } v && Vector3d.Distance(v, start.Velocity) < 1e-3);
            },
            iter: Samples,
            threads: 1);

        // At least 291 of the 300 cases must be found. A velocity that leads elsewhere is no mere
        // miss: the integration in Solutions fails the test at once.
        Assert.InRange(foundByUniversal, 0.97 * Samples, Samples);
        Assert.InRange(foundByBattin, 0.97 * Samples, Samples);
    }

    [Fact]
    public void On_any_geometry_the_solvers_arrive_or_say_that_they_cannot()
    {
        // A point on the x axis is tipped by up to 1.5 radians, just short of the poles, and then
        // turned about the z axis.
        var points = Gen.Select(Gen.Double[20, 200], Gen.Double[0, Math.Tau], Gen.Double[-1.5, 1.5])
            .Select((radius, longitude, latitude) => OXMath.Rot3(OXMath.RotY(new(radius, 0, 0), latitude), longitude));
        // The exponent is what is drawn, so short and long times are equally likely, from 0.1 to
        // about 2000.
        var times = Gen.Double[-1, 3.3].Select(power => Math.Pow(10, power));

        Gen.Select(points, points, Gen.Bool, Gen.Int[0, 2], times).Sample(
            (from, to, longWay, laps, time) =>
            {
                var universal = Solutions(battin: false, from, to, longWay, laps, time);
                var battin = Solutions(battin: true, from, to, longWay, laps, time);
                // Solutions returns the branches in a fixed order, so Zip pairs like with like.
                // Speeds are compared only where both solvers found one, as either may give up
                // alone.
                foreach (var (first, second) in universal.Zip(battin))
                {
                    if (first is { } v && second is { } w)
                    {
                        Near.Equal(v, w, 1e-3 * v.magnitude);
                    }
                }
            },
            iter: Samples,
            threads: 1);
    }

    [Theory]
    [MemberData(nameof(BothSolvers))]
    public void A_phased_rendezvous_meets_the_target(bool battin)
    {
        var target = lab.Ship(lab.Conic(110, 0.3, phase: 60, tilt: 35, node: 10));
        var solver = Between(battin, target);

        // The target moves on during the 60 time units, so the solver has to aim at where it will
        // be then.
        Assert.Equal(0, solver.ComputeXferWithPhasing(reverse: false, df: false, 0, 60, rendezvous: true));
        lab.Fly(solver.GetManeuvers());

        Near.Equal(lab.StateOf(target), lab.StateOf(ship), 1e-3);
    }

    [Theory]
    [MemberData(nameof(BothSolvers))]
    public void A_request_without_a_solution_fails_and_keeps_the_plan(bool battin)
    {
        var solver = Between(battin, lab.Ship(lab.Conic(110, phase: 100)));
        Assert.Equal(0, solver.ComputeXfer(reverse: false, df: false, 0, 50));
        // Copied, so that a later change to the solver's own list cannot alter the reference.
        var plan = solver.GetManeuvers().ToArray();

        // Zero, negative and undefined times, then two laps in a time too short for any ellipse
        // through both points.
        foreach (var (laps, time) in new[] { (0, 0), (0, -5), (0, double.NaN), (2, 10) })
        {
            Assert.InRange(solver.ComputeXfer(reverse: false, df: true, laps, time), 1, 2);
            Assert.Equal(plan, solver.GetManeuvers());
        }
    }

    [Theory]
    [MemberData(nameof(BothSolvers))]
    public void A_whole_lap_meets_the_planet_that_the_direct_arc_clears(bool battin)
    {
        var solver = Between(battin, lab.Ship(lab.Conic(110, phase: 50)));
        solver.SetPlanetRadius(50);

        // The direct arc climbs from about 55 to 110 and stays outside the radius of 50, while the
        // orbit with a whole lap also runs through its periapsis.
        Assert.Equal(0, solver.ComputeXfer(reverse: false, df: false, 0, 20));
        Assert.Equal(LambertSolver.IMPACT, solver.ComputeXfer(reverse: false, df: false, 1, 200));
    }

    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 50)]
    [InlineData(false, 150)]
    public void Only_Battin_joins_opposite_points(bool reverse, double time)
    {
        // Points go in as world positions but velocities come out relative to the planet, so the
        // centre is added here and subtracted below.
        var center = StateVector.Of(lab.Planet).Position;
        var (from, to) = (center + new Vector3d(64, 0, 0), center + new Vector3d(-128, 0, 0));
        // Opposite points and the centre lie on one line and fix no plane; the normal passed here
        // supplies it. The universal solver is given none and answers XFER_180.
        var battin = new LambertBattin(ship, lab.Planet, from, to, Vector3d.UnitY);

        Assert.Equal(0, battin.ComputeXfer(reverse, df: false, 0, time));

        var departure = new StateVector(from - center, battin.GetTransferVelocity());
        Near.Equal(new(to - center, battin.GetFinalVelocity()), Newton.After(time, departure), 1e-5);
        // The normal stays as given in the reverse row too.
        Near.Equal(Vector3d.UnitY, departure.AngularMomentum.normalized, 1e-9);
        var universal = new LambertUniversal(lab.OrbitOf(ship), from, to, shortPath: true);
        Assert.Equal(LambertUniversal.XFER_180, universal.ComputeXfer(reverse, df: false, 0, time));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_minimum_energy_time_needs_the_least_speed(bool longWay)
    {
        var target = lab.Ship(lab.Conic(110, phase: 130));
        var solver = new LambertUniversal(lab.OrbitOf(ship), lab.OrbitOf(target), shortPath: !longWay);

        // Arriving 3% sooner or 3% later than the minimum-energy time must both cost speed.
        Assert.True(Speed(1) < Speed(0.97) && Speed(1) < Speed(1.03));

        double Speed(double share)
        {
            Assert.Equal(0, solver.ComputeXfer(longWay, df: false, 0, share * solver.GetTMin()));
            return solver.GetTransferVelocityDouble().magnitude;
        }
    }

    [Theory]
    [InlineData(130, "Lam.mDv.1")]
    [InlineData(290, "Lam.mDv.1")]
    [InlineData(200, "Lam.mDvS.1")]
    public void The_cheapest_pair_of_burns_arrives_and_beats_other_times(double phase, string label)
    {
        var goal = lab.Ship(lab.Conic(110, 0.1, phase, tilt: 15));
        // The goal's state is kept from before the flight, because the plan aims at this fixed
        // point and the goal itself moves on.
        var (start, end, arrival) = (StateVector.Of(ship), StateVector.Of(goal), lab.StateOf(goal));
        var solver = new LambertUniversal(lab.OrbitOf(ship), lab.OrbitOf(goal), shortPath: true);

        solver.ComputeMinDvSquared(start.Position, start.Velocity, end.Position, end.Velocity);

        // Copied before the solver is run again for the neighbouring times.
        var plan = solver.GetManeuvers().ToList();
        Assert.Equal(label, plan[0].label);
        // The ship starts at 20, so a goal at 200 is exactly opposite. ComputeXfer cannot solve
        // that case, which leaves no neighbouring times to compare.
        foreach (var share in phase == 200 ? [] : new[] { 0.98, 1.02 })
        {
            Assert.Equal(0, solver.ComputeXfer(phase > 200, df: false, 0, share * (plan[1].worldTime - lab.Now)));
            Assert.True(Cost(plan) < Cost(solver.GetManeuvers()));
        }

        lab.Fly(plan);
        Near.Equal(arrival, lab.StateOf(ship), 2e-3);

        // Sums the squares of the burns, the quantity that was minimized, and not the total
        // delta-v.
        static double Cost(List<Maneuver> burns) => burns.Sum(burn => burn.dVvector.sqrMagnitude);
    }

    private LambertSolver Between(bool battin, NBody target) => battin
        ? new LambertBattin(lab.OrbitOf(ship), lab.OrbitOf(target))
        : new LambertUniversal(lab.OrbitOf(ship), lab.OrbitOf(target), shortPath: true);

    /// <summary>The departure velocity on each branch, checked by integration; null where none is found.</summary>
    private Vector3d?[] Solutions(bool battin, Vector3d from, Vector3d to, bool longWay, int laps, double time)
    {
        var center = StateVector.Of(lab.Planet).Position;
        LambertSolver solver = battin
            ? new LambertBattin(ship, lab.Planet, center + from, center + to, Vector3d.UnitZ)
            : new LambertUniversal(lab.OrbitOf(ship), center + from, center + to, !longWay);

        // The order, low energy first, is what callers rely on when they pair the two solvers'
        // results.
        return [Solve(highEnergy: false), Solve(highEnergy: true)];

        Vector3d? Solve(bool highEnergy)
        {
            if (solver.ComputeXfer(longWay, highEnergy, laps, time) != 0)
            {
                return null;
            }

            var departure = new StateVector(from, solver.GetManeuvers()[0].relativeVel);
            // Checked ahead of the integration, so that it also covers the arcs too close to the
            // centre to be followed.
            Assert.True(departure.Velocity.IsFinite);

            // Integration cannot follow an arc that all but strikes the centre.
            if (departure.AngularMomentum.sqrMagnitude / OrbitLab.Mu > 0.1)
            {
                Near.Equal(to, Newton.After(time, departure).Position, 0.05);
            }

            return departure.Velocity;
        }
    }
}
