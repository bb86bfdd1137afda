namespace Apsis.Framework;

/// <summary>An entry of a weighted random pick.</summary>
public sealed class WeightedValue<T>(float weight, T value)
{
    public T value = value;

    /// <summary>From 0 to 1, relative to the other entries of the list.</summary>
    public float weight = Scalar.Clamp01(weight);

    public WeightedValue() : this(0f, default!)
    {
    }
}
