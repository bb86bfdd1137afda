/*
 * Replaces spaces if asked, then applies the letter case.
 */
using System.Diagnostics.CodeAnalysis;

namespace Apsis.Framework;

/// <summary>Prepares translated texts for display.</summary>
public static class StringHelpers
{
    [Flags]
    public enum FormattingOptions
    {
        None = 0,
        NonBreakingSpace = 1,
    }

    [return: NotNullIfNotNull(nameof(text))]
    public static string? Format(string? text, FormattingOptions options, StringCase stringCase)
    {
        // Null must stop here: ToCase would dereference it for Lower or Upper, and
        // ToNonBreakingSpace would make it an empty string.
        if (string.IsNullOrEmpty(text))
        {
            return text;
        }

        if (options.HasFlag(FormattingOptions.NonBreakingSpace))
        {
            text = text.ToNonBreakingSpace();
        }

        return text.ToCase(stringCase);
    }
}
