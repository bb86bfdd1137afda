namespace Apsis.Framework;

/// <summary>The whole numbers from <see cref="min"/> to <see cref="max"/>, both included.</summary>
public sealed class IntRange(int min, int max)
{
    public int min = min;
    public int max = max;

    /// <summary>A fresh draw on every read.</summary>
    public int Random => Rng.Range(min, max + 1);

    /// <summary>The nearest whole number; a half goes to the even neighbour.</summary>
    public int Lerp(float ratio) => (int)MathF.Round(min + Scalar.Clamp01(ratio) * (max - min));

    public float InverseLerp(float value) => Scalar.InverseLerp(min, max, value);

    public int Clamp(int value) => Scalar.Clamp(value, min, max);

    public bool InRange(int value) => min <= value && value <= max;

    /// <summary>Whether the value lies below, within or above the range.</summary>
    public Comparison CompareRange(int value) =>
        value < min ? Comparison.LessThan : value > max ? Comparison.GreaterThan : Comparison.Equals;
}
