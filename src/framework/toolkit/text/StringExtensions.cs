using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Apsis.Framework;

/// <summary>Case, spacing and line operations on text. Case follows the current culture.</summary>
public static class StringExtensions
{
    public static string Format(this string text, params object?[] arguments) => string.Format(text, arguments);

    [return: NotNullIfNotNull(nameof(text))]
    public static string? ToCase(this string? text, StringCase stringCase) => stringCase switch
    {
        StringCase.Lower => text!.ToLower(),
        StringCase.Upper => text!.ToUpper(),
        _ => text,
    };

    /// <summary>Capitalises the first character and leaves the rest as it is.</summary>
    public static string ToTitleCase(this string? text) =>
        string.IsNullOrEmpty(text) ? "" : char.ToUpper(text[0]) + text[1..];

    public static string ToNonBreakingSpace(this string? text) =>
        text?.Replace(' ', Constants.UnicodeCharacters.NonBreakingSpace) ?? "";

    /// <summary>Wraps the text between words, keeping its own line breaks. Every word keeps a trailing space.</summary>
    public static string SplitOnSpaces(this string text, int maxCharactersPerLine)
    {
        var newLine = Environment.NewLine;
        var result = new StringBuilder();
        var lineLength = 0;

        foreach (var token in text.Replace(newLine, newLine + ' ').Split(' '))
        {
            var endsLine = token.EndsWith(newLine, StringComparison.Ordinal);
            if (token != newLine)
            {
                var word = endsLine ? token[..^newLine.Length] : token;
                if (lineLength + word.Length > maxCharactersPerLine && (lineLength > 0 || endsLine))
                {
                    BreakLine();
                }

                result.Append(word).Append(' ');
                lineLength += word.Length + 1;
            }

            if (endsLine)
            {
                BreakLine();
            }
        }

        return result.ToString();

        void BreakLine()
        {
            result.Append(newLine);
            lineLength = 0;
        }
    }

    /// <summary>The lines of the text without their terminators (LF, CR or CR LF), read lazily.</summary>
    public static IEnumerable<string> SplitOnNewlines(this string text)
    {
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line)
        {
            yield return line;
        }
    }
}
