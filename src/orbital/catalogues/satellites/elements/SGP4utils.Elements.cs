/*
 * Derives classical elements from a position and a velocity, and the eccentric and mean anomalies
 * from a true one. rv2coe builds the vectors of momentum, node and perigee, measures the angles
 * between them with Angle, and lets Turn choose the half of the circle; newtonnu then supplies the
 * mean anomaly. Lengths and speeds must be in the units of mu.
 */
using Apsis.Orbital;

namespace SGP4;

// Classical elements from a state, with the satellite theory's sentinels in place of NaN.
public static partial class SGP4utils
{
    private const double Small = 1e-8;
    private const double Undefined = 999999.1;
    private const double Infinite = 999999.9;

    /// <returns>
    /// p, a, ecc, incl, node, argp, nu, m, arglat, truelon and lonper, in radians; 999999.1 for an angle that this kind
    /// of orbit does not have.
    /// </returns>
    public static double[] rv2coe(double[] r, double[] v, double mu)
    {
        var (position, velocity) = (new Vector3d(r), new Vector3d(v));
        var momentum = Vector3d.Cross(position, velocity);
        // Motion straight along the radius has no orbital plane to measure from, so all eleven
        // results are given the sentinel.
        if (momentum.magnitude <= Small)
        {
            return [.. Enumerable.Repeat(Undefined, 11)];
        }

        var toNode = new Vector3d(-momentum.y, momentum.x, 0);
        // This is the eccentricity vector: it points to perigee, and its length is the
        // eccentricity.
        var toPerigee = Vector3d.Cross(velocity, momentum) / mu - position / position.magnitude;
        var energy = velocity.sqrMagnitude / 2 - mu / position.magnitude;
        var (ecc, incl) = (toPerigee.magnitude, Angle(momentum, Vector3d.UnitZ));
        var (isCircular, isEquatorial) = (ecc < Small, incl < Small || Math.PI - incl < Small);
        // A retrograde orbit runs from x towards minus y, so the test is reversed: a direction
        // along minus y is 270 degrees on a prograde orbit, but 90 on a retrograde one.
        double Longitude(Vector3d to) => Turn(Vector3d.UnitX, to, isPastHalf: to.y < 0 != incl > Math.PI / 2);

        var node = toNode.magnitude > Small ? Turn(Vector3d.UnitX, toNode, toNode.y < 0) : Undefined;
        var argp = !isCircular && !isEquatorial ? Turn(toNode, toPerigee, toPerigee.z < 0) : Undefined;
        var nu = !isCircular ? Turn(toPerigee, position, Vector3d.Dot(position, velocity) < 0) : Undefined;
        var arglat = isCircular && !isEquatorial ? Turn(toNode, position, position.z < 0) : Undefined;
        var truelon = isCircular && isEquatorial ? Longitude(position) : Undefined;
        var lonper = !isCircular && isEquatorial ? Longitude(toPerigee) : Undefined;
        // A circular orbit has no perigee to measure from, so the angle from the node, or from the
        // x axis, serves as the mean anomaly.
        var m = !isCircular ? newtonnu(ecc, nu)[1] : isEquatorial ? truelon : arglat;
        var a = Math.Abs(energy) > Small ? -mu / (2 * energy) : Infinite;
        return [momentum.sqrMagnitude / mu, a, ecc, incl, node, argp, nu, m, arglat, truelon, lonper];
    }

    /// <summary>The eccentric and the mean anomaly at a true anomaly; 999999.9 beyond an open orbit's reach.</summary>
    public static double[] newtonnu(double ecc, double nu)
    {
        var (sin, cos) = Math.SinCos(nu);
        var (anomaly, mean) = (Infinite, Infinite);
        if (Math.Abs(ecc) < Small)
        {
            (anomaly, mean) = (nu, nu);
        }
        else if (ecc < 1 - Small)
        {
            // With ecc 0.5 and nu at 90 degrees, atan2(0.866, 0.5) gives 1.047, and the mean
            // anomaly is 1.047 - 0.433 = 0.614.
            anomaly = Math.Atan2(Math.Sqrt(1 - ecc * ecc) * sin, ecc + cos);
            mean = anomaly - ecc * Math.Sin(anomaly);
        }
        else if (ecc > 1 + Small && Math.Abs(nu) + 1e-5 < Math.PI - Math.Acos(1 / ecc))
        {
            // Within the asymptote's angle, 120 degrees for ecc 2, the divisor stays above zero.
            anomaly = asinh(Math.Sqrt(ecc * ecc - 1) * sin / (1 + ecc * cos));
            mean = ecc * Math.Sinh(anomaly) - anomaly;
        }
        else if (ecc <= 1 + Small && Math.Abs(nu) < 168 * Deg2Rad)
        {
            anomaly = Math.Tan(nu / 2);
            mean = anomaly + Math.Pow(anomaly, 3) / 3;
        }

        // The sentinel is kept out of Wrap, which would turn it into an ordinary angle.
        return ecc < 1 && mean != Infinite ? [anomaly % Math.Tau, OrbitUtils.Wrap(mean, Math.Tau)] : [anomaly, mean];
    }

    public static double mag(double[] a) => new Vector3d(a).magnitude;

    public static double dot(double[] a, double[] b) => Vector3d.Dot(new(a), new(b));

    public static void cross(double[] a, double[] b, double[] result) => Vector3d.Cross(new(a), new(b)).CopyTo(result);

    public static double angle(double[] a, double[] b) => Angle(new(a), new(b));

    public static double asinh(double x) => Math.Asinh(x);

    /// <summary>
    /// Rounding can push the cosine just past 1, where Acos gives NaN, hence the clamp.
    /// </summary>
    private static double Angle(Vector3d a, Vector3d b) => a.magnitude * b.magnitude is > Small * Small and var lengths
        ? Math.Acos(Math.Clamp(Vector3d.Dot(a, b) / lengths, -1, 1))
        : Undefined;

    private static double Turn(Vector3d from, Vector3d to, bool isPastHalf) =>
        isPastHalf ? Math.Tau - Angle(from, to) : Angle(from, to);
}
