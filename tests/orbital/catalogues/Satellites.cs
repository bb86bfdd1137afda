using SGP4;

namespace Apsis.Orbital.Tests;

/// <summary>Made-up element sets, and shorthands for reading and propagating them.</summary>
internal static class Satellites
{
    public const double Mu = 398600.8;

    /// <summary>The epoch is the first midnight of 2020, where an engine's calendar starts by default.</summary>
    public const string Line1 = "1 12345U 19042A   20001.00000000  .00001234 -11606-4  12345-3 0  9991";

    public const string Line2 = "2 12345  51.6400   8.1200 0103150 151.6731   9.6560 15.21337017 12344";

    public static SGP4SatData Read(string line1, string line2, out bool succeeded)
    {
        var record = new SGP4SatData();
        succeeded = SGP4utils.readTLEandIniSGP4("Test", line1, line2, 'i', SGP4unit.Gravconsttype.wgs72, record);
        return record;
    }

    /// <summary>A satellite at its perigee at the start of 2020. Angles are in degrees.</summary>
    public static SGP4SatData Orbiting(
        double revsPerDay, double ecc, double inclination, double perigee = 0, double node = 0, double bstar = 0)
    {
        var record = new SGP4SatData { jdsatepoch = 2458849.5 };
        SGP4unit.sgp4init(
            SGP4unit.Gravconsttype.wgs72,
            'i',
            1,
            record.jdsatepoch - SGP4unit.EpochOrigin,
            bstar,
            ecc,
            double.DegreesToRadians(perigee),
            double.DegreesToRadians(inclination),
            0,
            revsPerDay * Math.Tau / 1440,
            double.DegreesToRadians(node),
            record);
        return record;
    }

    /// <summary>In km and km/s.</summary>
    public static StateVector At(this SGP4SatData satellite, double minutes)
    {
        double[] r = new double[3], v = new double[3];
        Assert.True(SGP4unit.sgp4(satellite, minutes, r, v), SGP4SatData.ErrorString(satellite.error));
        return new StateVector(new(r[0], r[1], r[2]), new(v[0], v[1], v[2]));
    }

    public static OrbitUtils.OrbitElements ElementsAt(this SGP4SatData satellite, double days)
    {
        var (r, v) = satellite.At(days * 1440);
        return OrbitUtils.RVtoCOE(r, v, null, Mu, relativePos: true);
    }

    /// <summary>Runge-Kutta steps of a few seconds through a field that depends on time and place.</summary>
    public static StateVector Integrate(
        StateVector state, double seconds, Func<double, Vector3d, Vector3d> field, double longestStep = 5)
    {
        StateVector Rate(double t, StateVector s) => new(s.Velocity, field(t, s.Position));

        var steps = (int)Math.Ceiling(seconds / longestStep);
        var h = seconds / steps;
        for (var i = 0; i < steps; i++)
        {
            var k1 = Rate(i * h, state);
            var k2 = Rate((i + 0.5) * h, state + k1 * (h / 2));
            var k3 = Rate((i + 0.5) * h, state + k2 * (h / 2));
            state += (k1 + (k2 + k3) * 2 + Rate((i + 1) * h, state + k3 * h)) * (h / 6);
        }

        return state;
    }
}
