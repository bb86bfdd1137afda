/*
 * Looks up the device kind's name and formats it in capitals with non-breaking spaces, reporting
 * failure if the formatted text is null.
 */
namespace Apsis.Game;

/// <summary>Names a device kind in capitals.</summary>
[ValueConverter(typeof(InputType), typeof(string))]
public sealed class InputTypeToStringConverter : OneWayConverter<InputType, string?>
{
    protected override bool TryConvert(InputType value, out string? result)
    {
        var name = LocalizationHelpers.GetInputName(value);
        result = StringHelpers.Format(name, StringHelpers.FormattingOptions.NonBreakingSpace, StringCase.Upper);
        return result is not null;
    }
}
