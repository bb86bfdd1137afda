/*
 * Tests a number against a reference through Extensions.CompareTo and always reports success, so a
 * false answer still reaches the target as a value.
 */
namespace Apsis.Framework;

/// <summary>Compares a number with a fixed reference.</summary>
[ValueConverter(typeof(float), typeof(bool))]
public sealed class FloatToBoolConverter : OneWayConverter<float, bool>
{
    public Comparison comparison;
    public float reference;

    protected override bool TryConvert(float value, out bool result)
    {
        result = Extensions.CompareTo(value, comparison, reference);
        return true;
    }
}
