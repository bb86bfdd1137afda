/*
 * Negates a flag in both directions; since negation undoes itself, the way back reuses the forward
 * conversion.
 */
namespace Apsis.Framework;

/// <summary>Negates a flag.</summary>
[ValueConverter(typeof(bool), typeof(bool), supportsTwoWay: true)]
public sealed class InvertBoolConverter : TwoWayConverter<bool, bool>
{
    protected override bool TryConvert(bool value, out bool result)
    {
        result = !value;
        return true;
    }

    protected override bool TryConvertBack(bool value, out bool result) => TryConvert(value, out result);
}
