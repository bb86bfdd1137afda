namespace Apsis.Orbital;

/// <summary>
/// Two-body formulas. Lengths and times are in physics units, angles in radians, and <c>mu</c> is the centre's mass
/// with G folded in.
/// </summary>
public static partial class OrbitUtils
{
    /// <summary>Below this inclination an orbit is equatorial.</summary>
    public const double small = 0.001;

    /// <summary>Below this an angular momentum, an energy or a length counts as zero.</summary>
    public const double verySmall = 1e-9;

    /// <summary>Below this eccentricity an orbit is circular.</summary>
    public const double ecc_circular = 0.001;

    /// <summary>The angle of the velocity above the local horizontal at a true anomaly.</summary>
    public static double FlightPathAngle(double sin_nu, double cos_nu, double ecc) =>
        Math.Atan2(ecc * sin_nu, 1 + ecc * cos_nu);

    public static double CalcAForPeriod(double period, double centerMass) =>
        Math.Cbrt(Math.Pow(period / Mathd.TwoPI, 2) * centerMass);

    /// <summary>Whether the arc between two states, both relative to the planet, passes below its surface.</summary>
    public static bool CheckHitPlanet(
        double planetRadius, double planetMass, Vector3d r1c, Vector3d v1tc, Vector3d r2c, Vector3d v2tc, int nrev)
    {
        var (departure, arrival) = (r1c.magnitude, r2c.magnitude);
        if (departure < planetRadius || arrival < planetRadius)
        {
            return true;
        }

        var inverseAxis = 2 / departure - v1tc.sqrMagnitude / planetMass;
        var (climb1, climb2) = (Vector3d.Dot(r1c, v1tc), Vector3d.Dot(r2c, v2tc));
        var (eCosE1, eCosE2) = (1 - departure * inverseAxis, 1 - arrival * inverseAxis);
        var isClosed = inverseAxis > 0;
        var passesPeriapsis = nrev > 0
            || (climb1 < 0 && climb2 > 0)
            || (isClosed && climb1 > 0 && climb2 > 0 && eCosE1 < eCosE2)
            || (isClosed && climb1 < 0 && climb2 < 0 && eCosE1 > eCosE2);
        if (!passesPeriapsis)
        {
            return false;
        }

        if (Math.Abs(inverseAxis) <= 1e-10)
        {
            Log.Warning("Parabola");
        }

        var p = Vector3d.Cross(r1c, v1tc).sqrMagnitude / planetMass;
        return p / (1 + EccentricityVector(r1c, v1tc, planetMass).magnitude) < planetRadius;
    }

    /// <summary>Greenwich mean sidereal time at a UT1 Julian date, in [0, 2π).</summary>
    public static double GsTime(double jdut1)
    {
        var centuries = (jdut1 - 2451545) / 36525;
        var seconds = ((-6.2e-6 * centuries + 0.093104) * centuries + 3164400184.812866) * centuries + 67310.54841;
        return Wrap(seconds * OXMath.DEG2RAD / 240, Math.Tau);
    }

    /// <summary>Local and Greenwich sidereal time at an east longitude.</summary>
    public static void LsTime(double lon, double jdut1, out double lst, out double gst)
    {
        gst = GsTime(jdut1);
        lst = Wrap(lon + gst, Math.Tau);
    }

    /// <summary>The vector that points to the periapsis and is as long as the eccentricity.</summary>
    internal static Vector3d EccentricityVector(Vector3d r, Vector3d v, double mu) =>
        ((v.sqrMagnitude - mu / r.magnitude) * r - Vector3d.Dot(r, v) * v) / mu;

    internal static bool IsNearParabolic(double ecc) => Math.Abs(ecc - 1) < 1e-6;

    /// <summary>Turns a parabola into the slightest hyperbola, on which every direction has a finite radius.</summary>
    internal static double AvoidParabola(double ecc) => IsNearParabolic(ecc) ? 1.00001 : ecc;

    /// <summary>The position at a true anomaly, in the frame with the periapsis on +x and the normal on +z.</summary>
    internal static Vector3d PerifocalPosition(double p, double ecc, double nu)
    {
        var (sin, cos) = Math.SinCos(nu);
        return new Vector3d(cos, sin, 0) * (p / (1 + ecc * cos));
    }

    /// <summary>The velocity at a true anomaly, in the frame with the periapsis on +x and the normal on +z.</summary>
    internal static Vector3d PerifocalVelocity(double p, double ecc, double nu, double mu)
    {
        var (sin, cos) = Math.SinCos(nu);
        return new Vector3d(-sin, ecc + cos, 0) * Math.Sqrt(mu / p);
    }

    /// <summary>The true anomaly in [0, π] at which a conic comes closest to a radius; 0 on a circle.</summary>
    internal static double TrueAnomalyForRadius(double p, double ecc, double radius) =>
        ecc > 1e-8 ? Mathd.SafeAcos((p / radius - 1) / AvoidParabola(ecc)) : 0;

    /// <summary>Reduces an angle to [0, turn).</summary>
    internal static double Wrap(double angle, double turn) =>
        angle % turn is < 0 and var rest ? rest + turn : angle % turn;
}
