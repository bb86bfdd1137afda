/*
 * Does componentwise arithmetic on three doubles, which callers can also change in place through
 * the fields or the indexer; the operators return new values. Lengths run from sqrMagnitude
 * through magnitude to normalized, and Angle builds on that, so a vector too short to have a
 * direction is at 90° to any finite vector. Single-precision vectors convert in implicitly but out
 * only by a cast or ToVector3.
 */
using System.Globalization;

namespace Apsis.Orbital;

/// <summary>A double-precision vector, in which the simulation keeps its positions and velocities.</summary>
public struct Vector3d(double x, double y, double z) : IEquatable<Vector3d>, IFormattable
{
    /// <summary>A vector no longer than this has no direction.</summary>
    private const double MinLength = 1e-5;

    /// <summary>
    /// The initializers read the constructor parameters of the same names; in the members below,
    /// these names mean the fields.
    /// </summary>
    public double x = x;
    public double y = y;
    public double z = z;

    public Vector3d(Vector3 v) : this(v.X, v.Y, v.Z)
    {
    }

    /// <summary>Takes the first three values as x, y and z.</summary>
    public Vector3d(ReadOnlySpan<double> values) : this(values[0], values[1], values[2])
    {
    }

    public static Vector3d Zero => default;
    public static Vector3d UnitX => new(1, 0, 0);
    public static Vector3d UnitY => new(0, 1, 0);
    public static Vector3d UnitZ => new(0, 0, 1);
    public static Vector3d NaN => new(double.NaN, double.NaN, double.NaN);

    /// <summary>
    /// Enough for comparing lengths without a root. Components beyond about 1.3e154 overflow it to
    /// infinity, and magnitude with it.
    /// </summary>
    public readonly double sqrMagnitude => x * x + y * y + z * z;

    public readonly double magnitude => Math.Sqrt(sqrMagnitude);

    /// <summary>The unit vector, or zero when this one is no longer than 1e-5.</summary>
    public readonly Vector3d normalized => magnitude is > MinLength and var length ? this / length : Zero;

    /// <summary>
    /// Worth testing before normalized, which turns a NaN vector into zero because a NaN length
    /// fails its comparison with MinLength.
    /// </summary>
    public readonly bool IsNaN => double.IsNaN(x) || double.IsNaN(y) || double.IsNaN(z);

    /// <summary>
    /// Stricter than the negation of IsNaN: (∞, 0, 0) is neither NaN nor finite.
    /// </summary>
    public readonly bool IsFinite => double.IsFinite(x) && double.IsFinite(y) && double.IsFinite(z);

    public double this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            _ => throw new ArgumentOutOfRangeException(nameof(index)),
        };
        // Replaces the whole value by a copy with one component changed; a bad index throws before
        // anything is assigned.
        set => this = index switch
        {
            0 => this with { x = value },
            1 => this with { y = value },
            2 => this with { z = value },
            _ => throw new ArgumentOutOfRangeException(nameof(index)),
        };
    }

    public static Vector3d operator +(Vector3d a, Vector3d b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static Vector3d operator -(Vector3d a, Vector3d b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static Vector3d operator -(Vector3d v) => new(-v.x, -v.y, -v.z);

    public static Vector3d operator *(Vector3d v, double factor) => new(v.x * factor, v.y * factor, v.z * factor);

    public static Vector3d operator *(double factor, Vector3d v) => v * factor;

    /// <summary>
    /// A zero divisor does not throw: (1, 0, 0) / 0 gives (∞, NaN, NaN).
    /// </summary>
    public static Vector3d operator /(Vector3d v, double divisor) => new(v.x / divisor, v.y / divisor, v.z / divisor);

    /// <summary>
    /// Exact, with no tolerance, and a vector holding NaN is unequal even to itself, unlike in
    /// Equals.
    /// </summary>
    public static bool operator ==(Vector3d a, Vector3d b) => a.x == b.x && a.y == b.y && a.z == b.z;

    public static bool operator !=(Vector3d a, Vector3d b) => !(a == b);

    public static implicit operator Vector3d(Vector3 v) => new(v);

    /// <summary>
    /// Explicit because narrowing to float can lose digits, whereas widening is exact.
    /// </summary>
    public static explicit operator Vector3(Vector3d v) => v.ToVector3();

    public static double Dot(Vector3d a, Vector3d b) => a.x * b.x + a.y * b.y + a.z * b.z;

    /// <summary>
    /// The order sets the sign: UnitX with UnitY gives (0, 0, 1), and swapped (0, 0, -1). Parallel
    /// vectors give zero.
    /// </summary>
    public static Vector3d Cross(Vector3d a, Vector3d b) =>
        new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    public static double Distance(Vector3d a, Vector3d b) => (a - b).magnitude;

    /// <summary>The unsigned angle between two vectors, in degrees.</summary>
    public static double Angle(Vector3d from, Vector3d to) =>
        Math.Acos(Math.Clamp(Dot(from.normalized, to.normalized), -1, 1)) * Mathd.Rad2Deg;

    /// <summary>The part of <paramref name="v"/> that lies along <paramref name="onto"/>.</summary>
    public static Vector3d Project(Vector3d v, Vector3d onto) =>
        onto.sqrMagnitude is > 0 and var square ? onto * (Dot(v, onto) / square) : Zero;

    public readonly Vector3 ToVector3() => new((float)x, (float)y, (float)z);

    /// <summary>
    /// Needs room for three values; a shorter span throws, and elements past the third are left
    /// alone.
    /// </summary>
    public readonly void CopyTo(Span<double> values) => (values[0], values[1], values[2]) = (x, y, z);

    /// <summary>
    /// Uses double.Equals, under which NaN equals NaN, so a vector holding NaN can still be found
    /// as a key in a hashed collection.
    /// </summary>
    public readonly bool Equals(Vector3d other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);

    public override readonly bool Equals(object? obj) => obj is Vector3d other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider = null)
    {
        // Without a provider the decimal separator is a point on every machine, which keeps it
        // distinct from the commas between components.
        var culture = formatProvider ?? CultureInfo.InvariantCulture;
        return $"({x.ToString(format, culture)}, {y.ToString(format, culture)}, {z.ToString(format, culture)})";
    }
}
