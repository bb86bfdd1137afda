namespace Apsis.Framework;

/// <summary>Compares an integer with a reference that can itself be bound, and is read at each conversion.</summary>
[ValueConverter(typeof(int), typeof(bool))]
public sealed class IntToBoolConverter : OneWayConverter<int, bool>
{
    public Comparison comparison;
    public Int reference = new();

    protected override bool TryConvert(int value, out bool result)
    {
        // Going by the sign keeps integers apart that single precision would merge.
        result = Extensions.CompareTo(value.CompareTo(reference.Value), comparison, 0f);
        return Enum.IsDefined(comparison);
    }
}
