namespace Apsis.Platform;

/// <summary>A value that each particle draws anew between two limits. Written as a number or as a pair.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) limits) => new(limits.Min, limits.Max);

    public float Draw() => Min == Max ? Min : Rng.Range(Min, Max);
}
