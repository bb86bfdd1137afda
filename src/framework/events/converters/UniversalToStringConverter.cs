/*
 * Formats a value through a composite format string, with a separate check that warns when the
 * value would not appear in it.
 */
using System.Globalization;

namespace Apsis.Framework;

/// <summary>Formats any value as argument {0}, in the current culture.</summary>
[ValueConverter(typeof(object), typeof(string))]
public sealed class UniversalToStringConverter : OneWayConverter<object?, string>
{
    public string format = "{0}";

    internal void Validate()
    {
        // The brace is left open so that forms such as {0:F1} pass too.
        if (!format.Contains("{0"))
        {
            Log.Warning(nameof(UniversalToStringConverter) + " format missing {0} parameter");
        }
    }

    protected override bool TryConvert(object? value, out string result)
    {
        // Null is accepted and formats as empty text.
        result = string.Format(CultureInfo.CurrentCulture, format, value);
        return true;
    }
}
