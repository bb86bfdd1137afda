namespace Apsis.Orbital;

/// <summary>
/// A vector of the four-dimensional Kustaanheimo-Stiefel space. A separation is the "square" of such a vector, and in
/// these coordinates a two-body orbit is a harmonic oscillation with no singularity at collision.
/// </summary>
internal readonly record struct KsVector(double A, double B, double C, double D)
{
    /// <summary>For coordinates, the length of the separation that they stand for.</summary>
    public double SqrLength => A * A + B * B + C * C + D * D;

    public static KsVector operator +(KsVector u, KsVector w) => new(u.A + w.A, u.B + w.B, u.C + w.C, u.D + w.D);

    public static KsVector operator -(KsVector u, KsVector w) => new(u.A - w.A, u.B - w.B, u.C - w.C, u.D - w.D);

    public static KsVector operator *(double k, KsVector u) => new(k * u.A, k * u.B, k * u.C, k * u.D);

    /// <summary>Coordinates for a separation, on the branch that avoids dividing by a small number.</summary>
    public static KsVector RootOf(Vector3d r)
    {
        var root = Math.Sqrt((r.magnitude + Math.Abs(r.x)) / 2);
        var (y, z) = (r.y / (2 * root), r.z / (2 * root));
        return r.x > 0 ? new KsVector(root, y, z, 0) : new KsVector(y, root, 0, z);
    }

    /// <summary>This vector's KS matrix applied to another, which gives a vector of ordinary space.</summary>
    public Vector3d Times(KsVector w) => new(
        A * w.A - B * w.B - C * w.C + D * w.D,
        B * w.A + A * w.B - D * w.C - C * w.D,
        C * w.A + D * w.B + A * w.C + B * w.D);

    /// <summary>The transpose of that matrix, applied to a vector of ordinary space.</summary>
    public KsVector Lift(Vector3d v) => new(
        A * v.x + B * v.y + C * v.z,
        A * v.y - B * v.x + D * v.z,
        A * v.z - C * v.x - D * v.y,
        D * v.x - C * v.y + B * v.z);
}
