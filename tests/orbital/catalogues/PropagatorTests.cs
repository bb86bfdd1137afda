/*
 * Tests the satellite propagator against physics worked out independently of it: numerical
 * integration, the drift of node and perigee, the pull on geostationary satellites, and drag.
 * Orbiting builds a record from mean elements; At takes minutes and ElementsAt takes days from the
 * epoch. Further tests cover repeated use of one record, failure codes, and agreement with the
 * older Sgp4Unit and with the orbit model's elements.
 */
using SGP4;
using static Apsis.Orbital.Tests.Satellites;

namespace Apsis.Orbital.Tests;

public sealed class PropagatorTests : IDisposable
{
    private const double Geostationary = 1.00273790935;

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(15.5, 0.001, 51.6)]
    [InlineData(14.2, 0.002, 98.2)]
    [InlineData(12.8, 0.0005, 28.5)]
    public void A_low_round_orbit_stays_within_a_kilometre_of_integration(
        double revsPerDay, double ecc, double inclination)
    {
        // Both sides cover one revolution: the integration counts it in seconds, 86400 /
        // revsPerDay, and the propagator in minutes, 1440 / revsPerDay.
        var satellite = Orbiting(revsPerDay, ecc, inclination, perigee: 40, node: 110);
        var integrated = Integrate(satellite.At(0), 86400 / revsPerDay, (_, r) => ZonalGravity(r));

        Assert.InRange(Vector3d.Distance(integrated.Position, satellite.At(1440 / revsPerDay).Position), 0, 1);
    }

    [Fact]
    public void A_sun_synchronous_node_keeps_pace_with_the_Sun()
    {
        // 700 km up, at the inclination that textbooks give for that height.
        var satellite = Orbiting(14.57, 0.0001, 98.19, node: 10);
        // The node starts at 10 degrees and gains about 99 in 100 days, so plain subtraction meets
        // no wrap at 360.
        var turned = satellite.ElementsAt(100).raan - satellite.ElementsAt(0).raan;

        // The Sun moves 360 / 365.2422, or about 0.986 degrees a day.
        Assert.Equal(360 / 365.2422, double.RadiansToDegrees(turned) / 100, 0.005);
    }

    [Theory]
    [InlineData(63.435, -0.5, 0.5)]
    [InlineData(60, 10, 20)]
    [InlineData(67, -20, -10)]
    public void Perigee_stands_still_only_at_the_critical_inclination(double inclination, double least, double most)
    {
        // Perigee turns in proportion to 5 cos²(i) - 1: forwards at 60 degrees (+0.25), backwards
        // at 67 (-0.24) and hardly at 63.435. Starting at 180 keeps the difference clear of the
        // wrap at 360.
        var satellite = Orbiting(11, 0.15, inclination, perigee: 180);
        var turned = satellite.ElementsAt(30).argp - satellite.ElementsAt(0).argp;

        Assert.InRange(double.RadiansToDegrees(turned), least, most);
    }

    /// <summary>The stable longitudes are 75° east and 105° west.</summary>
    [Theory]
    [InlineData(30, 1)]
    [InlineData(120, -1)]
    [InlineData(-150, 1)]
    [InlineData(-60, -1)]
    public void A_geostationary_satellite_falls_towards_a_stable_longitude_and_tilts(double longitude, int eastwards)
    {
        // The theory holds so flat an orbit's node still, so it starts where the Sun and the Moon would put it.
        var satellite = Orbiting(Geostationary, 0.0001, 0.01, perigee: longitude + GreenwichDegrees(0) - 90, node: 90);
        double GreenwichDegrees(double days) => double.RadiansToDegrees(SGP4unit.gstime(2458849.5 + days));
        double Bearing(Vector3d r) => double.RadiansToDegrees(Math.Atan2(r.y, r.x));
        // Longitude gained since the start; the remainder brings it within 180 degrees either way,
        // whatever the number of turns.
        double Drift(double days) =>
            Math.IEEERemainder(Bearing(satellite.At(days * 1440).Position) - GreenwichDegrees(days) - longitude, 360);

        // The pull peaks at about 0.002 degrees a day squared.
        Assert.InRange(eastwards * (Drift(100) - 2 * Drift(50) + Drift(0)) / (50 * 50), 0.001, 0.0025);
        Assert.InRange(double.RadiansToDegrees(satellite.ElementsAt(365).incl), 0.7, 1.0);
    }

    [Fact]
    public void A_half_day_resonance_gives_the_same_states_in_any_order_of_calls()
    {
        // Returns a new record at each call, so that the reference states carry nothing over from
        // earlier times.
        static SGP4SatData HalfDay() => Orbiting(2.0056, 0.72, 63.4, perigee: 270);

        var reused = HalfDay();
        Assert.Equal(2, reused.deepSpace.irez);
        // The times jump back, change sign and return to zero. Whatever the reused record keeps
        // between calls must not alter a later answer, down to the last bit.
        Assert.All([5000, 1000, -3000, -9000, 0, 500, 20000], minutes =>
            Assert.Equal(HalfDay().At(minutes), reused.At(minutes)));
    }

    [Fact]
    public void Drag_scales_with_its_coefficient()
    {
        static Vector3d NextDay(double bstar) => Orbiting(15.5, 0.001, 51.6, bstar: bstar).At(1440).Position;
        // How far drag moves the satellite in a day, measured from a run without drag. For small
        // coefficients this grows in proportion, hence the ratio of 3.
        static double Lead(double bstar) => Vector3d.Distance(NextDay(bstar), NextDay(0));

        Assert.InRange(Lead(1e-4), 0.1, 100);
        Assert.Equal(3, Lead(3e-4) / Lead(1e-4), 0.01);
    }

    /// <summary>
    /// The last case is a buried orbit: 15 revolutions a day give an axis near 6945 km, and e = 0.3
    /// puts perigee at about 4860 km, inside the Earth.
    /// </summary>
    [Theory]
    [InlineData(0, 0.1, 51, 2)]
    [InlineData(-15, 0.1, 51, 2)]
    [InlineData(15, double.NaN, 51, 2)]
    [InlineData(15, 0.1, double.NaN, 2)]
    [InlineData(15, -0.01, 51, 1)]
    [InlineData(15, 0.3, 51, 6)]
    public void Impossible_elements_fail_with_a_code(double revsPerDay, double ecc, double inclination, int error) =>
        Assert.Equal(error, Orbiting(revsPerDay, ecc, inclination).error);

    [Fact]
    public void The_legacy_object_agrees_with_the_record_and_raises_its_failures()
    {
        var unit = new Sgp4Unit();
        // From day 1 to day 2 in steps of 60 minutes gives 24 intervals and 25 states, both ends
        // included. The year may have two digits or four.
        var states = unit.RunSGP4(Line1, Line2, 20, 1, 2020, 2, step: 60);
        Assert.Equal(25, states.Count);
        // The old object gives positions in Earth radii, so they are scaled to kilometres.
        Near.Equal(Read(Line1, Line2, out _).At(1440).Position, states[^1].getPosn() * 6378.135, 1e-6);

        // The heights of apogee and perigee lie 2ae apart.
        Assert.Equal(2 * unit.satrec.a * 0.0103150, unit.satrec.alta - unit.satrec.altp, 1e-12);

        var buried = new SatElset(Line1, Line2);
        buried.setEccentricity(0.3);
        Assert.EndsWith("epoch elts sub-orbital]", Assert.Throws<ObjectDecayed>(() => new Sgp4Unit(buried)).Message);
        // A step of zero would never reach the end time, so it has to be refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sgp4Unit().RunSGP4(Line1, Line2, 20, 1, 20, 2, step: 0));

        Sgp4Unit.main();
        Assert.Equal(25, host.Logs.Count(entry => entry.Text.StartsWith("x ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Classical_elements_agree_with_the_orbit_model()
    {
        var (r, v) = Orbiting(11, 0.15, 130, perigee: 200, node: 300).At(100);
        var oe = OrbitUtils.RVtoCOE(r, v, null, Mu, relativePos: true);

        Assert.Equal(
            [oe.p, oe.a, oe.ecc, oe.incl, oe.raan, oe.argp, oe.nu, oe.m],
            SGP4utils.rv2coe([r.x, r.y, r.z], [v.x, v.y, v.z], Mu)[..8],
            (a, b) => Math.Abs(a - b) < 1e-5);
    }

    /// <summary>The slope of the Earth's potential with J2 to J4, by central differences.</summary>
    private static Vector3d ZonalGravity(Vector3d at)
    {
        // Taken as positive, so that its slope points the way gravity pulls. J3 and J4 are
        // negative, which is why their terms are added while that of J2 is subtracted.
        static double Potential(Vector3d r)
        {
            var (s, ratio) = (r.z / r.magnitude, 6378.135 / r.magnitude);
            return Mu / r.magnitude * (1
                - 0.001082616 * Math.Pow(ratio, 2) * (3 * s * s - 1) / 2
                + 2.53881e-6 * Math.Pow(ratio, 3) * (5 * s * s - 3) * s / 2
                + 1.65597e-6 * Math.Pow(ratio, 4) * (35 * Math.Pow(s, 4) - 30 * s * s + 3) / 8);
        }

        // Samples lie 0.05 km to either side, so the difference is divided by the 0.1 km between
        // them.
        double Slope(Vector3d axis) => (Potential(at + axis * 0.05) - Potential(at - axis * 0.05)) / 0.1;
        return new Vector3d(Slope(Vector3d.UnitX), Slope(Vector3d.UnitY), Slope(Vector3d.UnitZ));
    }
}
