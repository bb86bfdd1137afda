/*
 * Chooses a term by the value, translates it and formats whatever text came back, leaving the
 * return value alone to tell whether a translation was found.
 */
namespace Apsis.Game;

/// <summary>Picks one of two terms and translates it.</summary>
[ValueConverter(typeof(bool), typeof(string))]
public sealed class BoolToLocalizedStringConverter : OneWayConverter<bool, string?>
{
    public string trueValue = "";
    public string falseValue = "";
    public StringHelpers.FormattingOptions formattingOptions;
    public StringCase stringCase;

    protected override bool TryConvert(bool value, out string? result)
    {
        // Only the chosen term is looked up.
        var isTranslated = LocalizationHelpers.TryTranslate(value ? trueValue : falseValue, out var text);
        result = StringHelpers.Format(text, formattingOptions, stringCase);
        return isTranslated;
    }
}
