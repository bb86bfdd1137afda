/*
 * Checks movement along a conic in time: propagation, time of flight, apsis passages, anomalies,
 * planet hits and sidereal time. States come from Newton.OnConic, given by p, eccentricity and
 * phase in degrees, and Newton.After carries them forward as an independent reference. Propagators
 * are created with a start time, and the times they take and return are absolute, apart from
 * TimeOfFlight, which gives a duration.
 */
using CsCheck;

namespace Apsis.Orbital.Tests;

public sealed class KeplerTests
{
    private const double Mu = OrbitLab.Mu;

    [Fact]
    public void The_propagator_agrees_with_integration_on_every_kind_of_conic()
    {
        // The narrow middle band around 1 aims at nearly parabolic orbits, where formulas for
        // ellipse and hyperbola both lose precision. At ecc 6 the asymptote lies near 99.6
        // degrees, so phases up to 95 remain valid.
        var eccentricities = Gen.OneOf(Gen.Double[0, 0.999], Gen.Double[0.99999, 1.00001], Gen.Double[1, 6]);
        // Drawing the exponent spreads the times evenly over magnitudes from 0.0001 to 1000.
        var times = Gen.Double[-4, 3].Select(power => Math.Pow(10, power));

        Gen.Select(Gen.Double[20, 200], eccentricities, Gen.Double[-95, 95], times).Sample(
            (p, ecc, phase, time) =>
            {
                var start = Newton.OnConic(p, ecc, phase);
                var propagator = new OrbitPropagator(start.Position, start.Velocity, 7, Mu);
                Near.Equal(Newton.After(time, start), propagator.PropagateToTime(7 + time), 1e-5);
            },
            iter: 400,
            threads: 1);
    }

    /// <summary>
    /// A time before the start time, 4 against 5, gives a NaN position and no exception, so callers
    /// have to test for it.
    /// </summary>
    [Fact]
    public void The_propagator_does_not_run_backwards() =>
        Assert.True(new OrbitPropagator(new(10, 0, 0), new(0, 10, 0), 5, Mu).PropagateToTime(4).Position.IsNaN);

    [Theory]
    [InlineData(0.0, 10, 250)]
    [InlineData(0.5, 0, 180)]
    [InlineData(0.5, 60, 240)]
    [InlineData(0.5, 240, 60)]
    [InlineData(0.9, 100, 95)]
    [InlineData(1.0, -80, 100)]
    [InlineData(2.0, -90, 90)]
    [InlineData(2.0, 10, 100)]
    public void The_time_of_flight_leads_to_the_point(double ecc, double from, double to)
    {
        var (start, end) = (Newton.OnConic(50, ecc, from), Newton.OnConic(50, ecc, to));

        // The flight always goes forward: from 240 to 60 degrees it passes periapsis, and from 100
        // to 95 it takes nearly a whole turn.
        var time = new OrbitPropagator(start.Position, start.Velocity, 0, Mu).TimeOfFlight(end.Position);

        Near.Equal(end, Newton.After(time, start), 1e-5);
        // An ellipse must be reached within its first period. The test on ecc comes first because
        // p / (1 - ecc²) is no usable size for open orbits.
        Assert.True(ecc >= 1 || time < OrbitLab.PeriodOf(50 / (1 - ecc * ecc)));
    }

    [Theory]
    [InlineData(0.6)]
    [InlineData(1.0)]
    [InlineData(2.0)]
    public void Two_points_and_the_size_give_a_signed_time(double ecc)
    {
        var start = Newton.OnConic(50, ecc, -30);
        var end = Newton.After(6, start).Position;

        // No velocity is passed, so the normal +z sets the direction of motion; swapping the
        // points then yields the same time with a minus sign.
        Assert.Equal(6, OrbitUtils.TimeOfFlight(start.Position, end, 50, Mu, Vector3d.UnitZ), 1e-6);
        Assert.Equal(-6, OrbitUtils.TimeOfFlight(end, start.Position, 50, Mu, Vector3d.UnitZ), 1e-6);
    }

    [Fact]
    public void The_nearest_apsis_passage_may_be_in_the_past()
    {
        // The state is 3 past periapsis and is given the time 10, so that passage was at 7, nearer
        // than the next one. Apoapsis follows half a period after it.
        var (r, v) = Newton.After(3, Newton.OnConic(60, 0.5, 0));
        var propagator = new OrbitPropagator(r, v, 10, Mu);

        var periapsis = propagator.PropToPoint(OrbitPropagator.PointType.PERIAPSIS);
        var apoapsis = propagator.PropToPoint(OrbitPropagator.PointType.APOAPSIS);

        Near.Equal(new(40, 0, 0), periapsis.r, 1e-3);
        Near.Equal(new(-120, 0, 0), apoapsis.r, 1e-3);
        Assert.Equal(7, periapsis.time, 1e-3);
        Assert.Equal(7 + OrbitLab.PeriodOf(80) / 2, apoapsis.time, 1e-3);
        Assert.Throws<NotSupportedException>(() => propagator.PropToPoint(OrbitPropagator.PointType.ASCENDING_NODE));
    }

    [Theory]
    [InlineData(0.5, 70)]
    [InlineData(0.5, -70)]
    [InlineData(2.0, 70)]
    [InlineData(2.0, -70)]
    public void The_flight_path_angle_is_the_climb_of_the_velocity(double ecc, double phase)
    {
        var (r, v) = Newton.OnConic(50, ecc, phase);
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(phase));

        // The dot product of the unit vectors is the sine of the angle above the horizontal,
        // negative on the inbound leg at -70 degrees.
        var climb = Math.Asin(Vector3d.Dot(r.normalized, v.normalized));
        Assert.Equal(climb, OrbitUtils.FlightPathAngle(sin, cos, ecc), 1e-9);
    }

    /// <summary>
    /// The range stops short of ±π, where an angle could come back a full turn away and fail the
    /// comparison.
    /// </summary>
    [Fact]
    public void Anomalies_convert_there_and_back() => Gen.Select(Gen.Double[-3.1, 3.1], Gen.Double[0, 0.99]).Sample(
        (nu, ecc) =>
        {
            var mean = OrbitUtils.ConvertEtoMeanAnomoly(OrbitUtils.ConvertTrueAnomolytoE(nu, ecc), ecc);
            var back = OrbitUtils.ConvertEtoTrueAnomoly(OrbitUtils.ConvertMeanAnomolyToE(mean, ecc), ecc);
            Assert.Equal(nu, back, 1e-4);
        },
        threads: 1);

    /// <summary>
    /// The periapsis is 60 / 1.5 = 40 or 60 / 2.5 = 24, below the radius 45, while the end points
    /// lie above it. An arc therefore hits only if it passes periapsis, as 150 to 90 does by
    /// wrapping round, or if it includes a full lap.
    /// </summary>
    [Theory]
    [InlineData(0.5, -90, 90, 0, true)]
    [InlineData(0.5, 90, 150, 0, false)]
    [InlineData(0.5, 90, 150, 1, true)]
    [InlineData(0.5, 150, 90, 0, true)]
    [InlineData(0.5, 150, 250, 0, false)]
    [InlineData(1.5, 80, 100, 0, false)]
    [InlineData(1.5, -100, 80, 0, true)]
    public void An_arc_hits_the_planet_only_through_a_low_periapsis(double ecc, int from, int to, int laps, bool hits)
    {
        var (start, end) = (Newton.OnConic(60, ecc, from), Newton.OnConic(60, ecc, to));

        Assert.Equal(
            hits, OrbitUtils.CheckHitPlanet(45, Mu, start.Position, start.Velocity, end.Position, end.Velocity, laps));
    }

    [Fact]
    public void Sidereal_time_at_J2000_is_280_degrees()
    {
        // The first argument is an east longitude in radians: 280.46 + 90 = 370.46, which wraps to
        // 10.46.
        OrbitUtils.LsTime(Math.PI / 2, 2451545, out var local, out var greenwich);

        Assert.Equal(280.46062, double.RadiansToDegrees(greenwich), 1e-4);
        Assert.Equal(10.46062, double.RadiansToDegrees(local), 1e-4);
    }
}
