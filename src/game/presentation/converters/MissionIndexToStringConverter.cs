namespace Apsis.Game;

/// <summary>Titles the mission at an index of the level list.</summary>
[ValueConverter(typeof(int), typeof(string))]
public sealed class MissionIndexToStringConverter : OneWayConverter<int, string>
{
    /// <summary>The mission's number over its name in small italics; neither line ever wraps.</summary>
    public static string GetTitle(int index)
    {
        var number = index + 1;
        var header = LocalizationHelpers.TryTranslate("Mission/Header", out var format) ? format : "{0}";
        var title = $"{string.Format(header, number)}\n<size=50%><i>{LocalizationHelpers.GetMissionName(number)}";
        return StringHelpers.Format(title, StringHelpers.FormattingOptions.NonBreakingSpace, StringCase.Default);
    }

    protected override bool TryConvert(int value, out string result)
    {
        result = GetTitle(value);
        return true;
    }
}
