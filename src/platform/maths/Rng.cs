namespace Apsis.Platform;

/// <summary>The game's one source of chance. The headless host seeds it, so that its runs repeat.</summary>
public static class Rng
{
    private static Random source = new();

    /// <summary>Uniform within 0 to 1.</summary>
    public static float Value => source.NextSingle();

    public static Vector2 OnUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin);
        }
    }

    public static Vector2 InsideUnitCircle => OnUnitCircle * MathF.Sqrt(Value);

    public static Vector3 OnUnitSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            return new Vector3(OnUnitCircle * MathF.Sqrt(1f - z * z), z);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static Quaternion Rotation =>
        Quaternion.FromTo(Vector3.UnitZ, OnUnitSphere) * Quaternion.AngleAxis(Range(0f, 360f), Vector3.UnitZ);

    public static void Seed(int seed) => source = new Random(seed);

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>
    /// From <paramref name="min"/> up to but not including <paramref name="max"/>; min for an empty range.
    /// </summary>
    public static int Range(int min, int max) => max > min ? source.Next(min, max) : min;
}
