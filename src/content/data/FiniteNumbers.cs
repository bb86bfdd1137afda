using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Apsis.Content;

/// <summary>
/// Reads a number of single precision, refusing text and numbers that it cannot hold: 1e39 would otherwise be read as
/// infinity, and "NaN" as NaN.
/// </summary>
internal sealed class FiniteNumbers : JsonConverter<float>
{
    /// <summary>The characters of a number that a message repeats.</summary>
    private const int LongestQuote = 24;

    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.HasValueSequence
            ? Encoding.UTF8.GetString(System.Buffers.BuffersExtensions.ToArray(reader.ValueSequence))
            : Encoding.UTF8.GetString(reader.ValueSpan);
        if (reader.TokenType != JsonTokenType.Number)
        {
            var given = reader.TokenType == JsonTokenType.String ? $"\"{text}\"" : text;
            throw new DataFieldException($"must be a number, not {given}");
        }

        if (!reader.TryGetDouble(out var value) || !(Math.Abs(value) <= float.MaxValue))
        {
            text = text.Length > LongestQuote ? $"{text[..LongestQuote]}…" : text;
            throw new DataFieldException(FormattableString.Invariant($"is {text}, beyond the largest number, {float.MaxValue:G3}"));
        }

        return (float)value;
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value);
}
