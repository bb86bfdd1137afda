namespace Apsis.Game;

/// <summary>Picks a text, or the translation of a term, from a list.</summary>
[ValueConverter(typeof(int), typeof(string))]
public sealed class IntToStringConverter : OneWayConverter<int, string?>
{
    public List<string> content = [];
    public bool localize;

    protected override bool TryConvert(int value, out string? result)
    {
        result = content.ElementAtOrDefault(value);
        return result is not null && (!localize || LocalizationHelpers.TryTranslate(result, out result));
    }
}
