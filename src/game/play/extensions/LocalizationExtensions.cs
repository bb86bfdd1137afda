using System.Text.RegularExpressions;

namespace Apsis.Game;

/// <summary>Prepares translated texts for the screen.</summary>
public static class LocalizationExtensions
{
    /// <summary>Turns the tokens of one device, such as Gamepad_Menu, into inline glyphs.</summary>
    public static string FormatInputTags(this string text, InputType inputType) =>
        Regex.Replace(text, $"({inputType}_[A-Za-z]+)", "<sprite name=\"$1\">");

    /// <summary>For a popup of one line, which must not wrap.</summary>
    public static string AsCaption(this string text, StringCase stringCase) =>
        StringHelpers.Format(text, StringHelpers.FormattingOptions.NonBreakingSpace, stringCase)!;
}
