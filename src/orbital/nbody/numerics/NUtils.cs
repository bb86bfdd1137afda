namespace Apsis.Orbital;

/// <summary>Energy sums, angle arithmetic and NaN tests shared by the integrators and the orbit code.</summary>
public static class NUtils
{
    public const int NDIM = 3;

    /// <summary>Kinetic plus potential energy of the first bodies, whose masses already include G.</summary>
    public static double GetEnergy(int numBodies, GravityState.NbodyState[] nb) =>
        SumEnergy(numBodies, i => (nb[i].m, nb[i].r, nb[i].v));

    /// <summary>The same over parallel arrays, with a row of three components for each body.</summary>
    public static double GetEnergy(int numBodies, double[] m, double[,] r, double[,] v) =>
        SumEnergy(numBodies, i => (m[i], new(r[i, 0], r[i, 1], r[i, 2]), new(v[i, 0], v[i, 1], v[i, 2])));

    /// <summary>A normally distributed random value.</summary>
    public static float GaussianValue(float mean, float stdDev)
    {
        // The logarithm of zero would make the value infinite.
        var u1 = MathF.Max(Rng.Value, float.Epsilon);
        var u2 = Rng.Value;
        return MathF.Sqrt(-2 * MathF.Log(u1)) * MathF.Sin(MathF.Tau * u2) * stdDev + mean;
    }

    public static float DegreesMod360(float angle) => angle % 360 is < 0 and var rest ? rest + 360 : angle % 360;

    public static double DegreesMod360(double angle) => angle % 360 is < 0 and var rest ? rest + 360 : angle % 360;

    /// <summary>Moves an angle by at most one turn towards [-180, 180].</summary>
    public static float DegreesPM180(float angle) => angle > 180 ? angle - 360 : angle < -180 ? angle + 360 : angle;

    public static double AngleMod2Pi(double angle) => angle % Mathd.TwoPI + (angle < 0 ? Math.Tau : 0);

    public static bool VectorNaN(Vector3 v) => float.IsNaN(v.X) || float.IsNaN(v.Y) || float.IsNaN(v.Z);

    public static bool Array1DNaN(double[] a) => Array.Exists(a, double.IsNaN);

    /// <summary>The angle from one vector to another, counted about the normal over the full circle.</summary>
    public static float AngleFullCircleRadians(Vector3 from, Vector3 to, Vector3 normal)
    {
        var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        var angle = lengths < 1e-15f ? 0 : MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / lengths, -1, 1));
        return TurnsAgainst(from, to, normal) ? MathF.Tau - angle : angle;
    }

    /// <inheritdoc cref="AngleFullCircleRadians(Vector3, Vector3, Vector3)"/>
    public static double AngleFullCircleRadians(Vector3d from, Vector3d to, Vector3d normal)
    {
        var angle = Vector3d.Angle(from, to) * OXMath.DEG2RAD;
        return TurnsAgainst(from, to, normal) ? MathF.Tau - angle : angle;
    }

    /// <summary>The angle swept going forward from one angle in [0, 360] to another.</summary>
    public static double AngleDeltaDegrees(double from, double to) => from > to ? Math.Abs(360 - from) + to : to - from;

    /// <summary>The angle swept going forward from one angle in [0, 2π] to another.</summary>
    public static double AngleDeltaRadians(double from, double to) =>
        from > to ? Math.Abs(Mathd.TwoPI - from) + to : to - from;

    /// <summary>Whether two angles in degrees, each at most a turn outside [0, 360), agree within the error.</summary>
    public static bool FloatEqualMod360(float a, float b, double error)
    {
        (a, b) = (WrapOnce(a), WrapOnce(b));
        return Math.Abs(a - b) < error || Math.Abs(a + 360 - b) < error || Math.Abs(a - 360 - b) < error;

        static float WrapOnce(float angle) => angle >= 360 ? angle - 360 : angle < 0 ? angle + 360 : angle;
    }

    private static bool TurnsAgainst(Vector3d from, Vector3d to, Vector3d normal) =>
        Vector3d.Dot(Vector3d.Cross(from, to).normalized, normal.normalized) < 0;

    private static double SumEnergy(int count, Func<int, (double Mass, Vector3d Position, Vector3d Velocity)> bodyAt)
    {
        var energy = 0.0;
        for (var i = 0; i < count; i++)
        {
            var body = bodyAt(i);
            energy += 0.5 * body.Mass * body.Velocity.sqrMagnitude;
            for (var j = i + 1; j < count; j++)
            {
                var other = bodyAt(j);
                energy -= body.Mass * other.Mass / Vector3d.Distance(body.Position, other.Position);
            }
        }

        return energy;
    }
}
