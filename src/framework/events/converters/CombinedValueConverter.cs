/*
 * Chains converters so that each result becomes the next input, stopping at the first that fails.
 */
namespace Apsis.Framework;

/// <summary>Runs several converters in a row, and backwards in the opposite order.</summary>
[ValueConverter(typeof(object), typeof(object), supportsTwoWay: true)]
public sealed class CombinedValueConverter : ExtendedBehaviour, IValueConverter
{
    public List<IValueConverter> valueConverters = [];

    public bool TryConvert(object? value, out object? result) => TryRun(value, out result, forward: true);

    public bool TryConvertBack(object? value, out object? result) => TryRun(value, out result, forward: false);

    private bool TryRun(object? value, out object? result, bool forward)
    {
        // An empty list fails rather than passing the value through.
        var converted = valueConverters.Count > 0;
        for (var i = 0; converted && i < valueConverters.Count; i++)
        {
            // Backwards, the index counts from the end: with three converters, i = 0 picks index
            // 2.
            converted = forward
                ? valueConverters[i].TryConvert(value, out value)
                : valueConverters[^(i + 1)].TryConvertBack(value, out value);
        }

        result = converted ? value : null;
        // A null from the last converter counts as failure even if that converter succeeded.
        return result is not null;
    }
}
