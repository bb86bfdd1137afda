using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Apsis.Platform;

/// <summary>The texts of one language, gathered from JSON files that each map terms to texts.</summary>
/// <param name="name">In English, as the game and its settings know the language.</param>
/// <param name="code">Its two letters.</param>
/// <param name="decimalSeparator">What it writes before the fraction of a number.</param>
public sealed class Language(string name, string code, string decimalSeparator = ".")
{
    private readonly Dictionary<string, string> texts = [];

    public string Name { get; } = name;

    public string Code { get; } = code;

    public NumberFormatInfo Numbers { get; } = new() { NumberDecimalSeparator = decimalSeparator };

    public IReadOnlyDictionary<string, string> Texts => texts;

    /// <exception cref="InvalidDataException">Names the file, the term and what is wrong with it.</exception>
    public Language Read(string fileName, string json)
    {
        using var document = Parse(fileName, json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"{fileName}: expected an object that maps terms to texts.");
        }

        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (FindFault(entry) is { } fault)
            {
                throw new InvalidDataException($"{fileName}: \"{entry.Name}\" {fault}.");
            }

            texts.Add(entry.Name, entry.Value.GetString()!);
        }

        return this;
    }

    private static JsonDocument Parse(string fileName, string json)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"{fileName}: {exception.Message}", exception);
        }
    }

    private static bool IsValidFormat(string text)
    {
        try
        {
            return !text.AsSpan().ContainsAny('{', '}') || CompositeFormat.Parse(text) is not null;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private string? FindFault(JsonProperty entry) =>
        entry.Value.ValueKind != JsonValueKind.String ? "is not a text"
        : texts.ContainsKey(entry.Name) ? "is defined twice"
        : string.IsNullOrWhiteSpace(entry.Value.GetString()) ? "is empty"
        : !IsValidFormat(entry.Value.GetString()!) ? "has a malformed placeholder"
        : null;
}
