namespace Apsis.Framework;

/// <summary>The numbers from <see cref="min"/> to <see cref="max"/>, both included.</summary>
public sealed class Range(float min, float max)
{
    public float min = min;
    public float max = max;

    /// <summary>A fresh draw on every read.</summary>
    public float Random => Rng.Range(min, max);

    public float Lerp(float ratio) => Scalar.Lerp(min, max, ratio);

    public float InverseLerp(float value) => Scalar.InverseLerp(min, max, value);

    public float Clamp(float value) => Scalar.Clamp(value, min, max);

    /// <summary>True unless the value lies beyond an end, so NaN counts as in range.</summary>
    public bool InRange(float value) => CompareRange(value) == Comparison.Equals;

    /// <summary>Whether the value lies below, within or above the range.</summary>
    public Comparison CompareRange(float value) =>
        value < min ? Comparison.LessThan : value > max ? Comparison.GreaterThan : Comparison.Equals;
}
