namespace Apsis.Framework;

/// <summary>Small numeric, geometric, random and screen operations. The game extends it with its rules.</summary>
public static partial class Helpers
{
    /// <summary>The remainder in [0, n), also for a negative dividend.</summary>
    public static float Mod(float a, float n) => (a % n + n) % n;

    /// <inheritdoc cref="Mod(float, float)"/>
    public static int Mod(int a, int n) => (a % n + n) % n;

    /// <summary>1, -1, or 0 for zero and NaN.</summary>
    public static int Sign(float value) => value > 0f ? 1 : value < 0f ? -1 : 0;

    /// <summary>The shortest turn from one angle to another, in degrees within [-180, 180).</summary>
    public static float AngleChange(float oldAngle, float newAngle) => Mod(newAngle - oldAngle + 180f, 360f) - 180f;

    /// <inheritdoc cref="AngleChange(float, float)"/>
    public static int AngleChange(int oldAngle, int newAngle) => Mod(newAngle - oldAngle + 180, 360) - 180;

    public static float Lerp(float a, float b, float t, bool clamp = true)
    {
        t = Weight(t, clamp);
        return b * t + a * (1f - t);
    }

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t, bool clamp = true) =>
        new(Lerp(a.X, b.X, t, clamp), Lerp(a.Y, b.Y, t, clamp));

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t, bool clamp = true) =>
        new(Lerp(a.X, b.X, t, clamp), Lerp(a.Y, b.Y, t, clamp), Lerp(a.Z, b.Z, t, clamp));

    /// <summary>Clamps each component. The lower bound is tested first, so crossed bounds are no error.</summary>
    public static Vector2 Clamp(Vector2 value, Vector2 min, Vector2 max) =>
        new(Scalar.Clamp(value.X, min.X, max.X), Scalar.Clamp(value.Y, min.Y, max.Y));

    /// <inheritdoc cref="Clamp(Vector2, Vector2, Vector2)"/>
    public static Vector3 Clamp(Vector3 value, Vector3 min, Vector3 max) =>
        new(Clamp(value.XY, min.XY, max.XY), Scalar.Clamp(value.Z, min.Z, max.Z));

    /// <summary>The whole way from start to end, not a unit vector.</summary>
    public static Vector2 Direction(Vector2 start, Vector2 end) => end - start;

    /// <inheritdoc cref="Direction(Vector2, Vector2)"/>
    public static Vector3 Direction(Vector3 start, Vector3 end) => end - start;

    public static float DistanceSquared(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b);

    public static float DistanceSquared(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b);

    public static bool IsNaN(Vector2 v) => float.IsNaN(v.X) || float.IsNaN(v.Y);

    public static bool IsNaN(Vector3 v) => float.IsNaN(v.X) || float.IsNaN(v.Y) || float.IsNaN(v.Z);

    /// <summary>Whether any component is finite, not zero and not subnormal.</summary>
    public static bool IsNormal(Vector2 v) => float.IsNormal(v.X) || float.IsNormal(v.Y);

    /// <inheritdoc cref="IsNormal(Vector2)"/>
    public static bool IsNormal(Vector3 v) => float.IsNormal(v.X) || float.IsNormal(v.Y) || float.IsNormal(v.Z);

    public static bool Approximately(Vector2 a, Vector2 b) =>
        Scalar.Approximately(a.X, b.X) && Scalar.Approximately(a.Y, b.Y);

    public static bool Approximately(Vector3 a, Vector3 b) =>
        Scalar.Approximately(a.X, b.X) && Scalar.Approximately(a.Y, b.Y) && Scalar.Approximately(a.Z, b.Z);

    private static float Weight(float t, bool clamp) => clamp ? Scalar.Clamp01(t) : t;
}
