using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Apsis.Framework;

/// <summary>
/// The save file's JSON: <c>{ "strings": { "data": [{ "key": …, "value": … }] }, "floats": …, "ints": … }</c>.
/// </summary>
internal static class SaveFileFormat
{
    // Most of a save is XML records, whose every bracket the default encoder would spell out in six characters.
    private static readonly JsonWriterOptions Layout =
        new() { Indented = true, NewLine = "\n", Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static void Write(DataCache store, Stream stream)
    {
        using var json = new Utf8JsonWriter(stream, Layout);
        json.WriteStartObject();
        WriteTable(json, "strings", store.strings.HandleBeforeSave(), json.WriteStringValue);

        // JSON has no number for NaN, which is left out, or for an infinity, which becomes the largest float.
        WriteTable(
            json,
            "floats",
            store.floats.HandleBeforeSave().Where(pair => !float.IsNaN(pair.Value)),
            value => json.WriteNumberValue(Math.Clamp(value, float.MinValue, float.MaxValue)));
        WriteTable(json, "ints", store.ints.HandleBeforeSave(), json.WriteNumberValue);
        json.WriteEndObject();
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole, well-typed store.</exception>
    public static DataCache Read(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            var mark = Encoding.UTF8.Preamble;

            // Disposing of it would leave a buffer twice the size of the file in the shared pool.
            var document = JsonDocument.Parse(bytes.Span.StartsWith(mark) ? bytes[mark.Length..] : bytes);
            var (root, store) = (document.RootElement, new DataCache());
            store.strings.HandleAfterLoad(ReadTable(root, "strings", value => value.GetString()));
            store.floats.HandleAfterLoad(ReadTable(root, "floats", value => value.GetSingle()));
            store.ints.HandleAfterLoad(ReadTable(root, "ints", value => value.GetInt32()));
            return store;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException
            or ArgumentException or KeyNotFoundException)
        {
            throw new InvalidDataException($"The save file is damaged: {exception.Message}", exception);
        }
    }

    private static void WriteTable<T>(
        Utf8JsonWriter json, string name, IEnumerable<SerializablePair<string, T>> pairs, Action<T> writeValue)
    {
        json.WriteStartObject(name);
        json.WriteStartArray("data");
        foreach (var (key, value) in pairs)
        {
            json.WriteStartObject();
            json.WriteString("key", key);
            json.WritePropertyName("value");
            writeValue(value);
            json.WriteEndObject();

            // Keeps the writer's buffer to about one replay, however many are stored.
            if (json.BytesPending > 32 * 1024)
            {
                json.Flush();
            }
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static IEnumerable<SerializablePair<string, T>> ReadTable<T>(
        JsonElement root, string name, Func<JsonElement, T> readValue) =>
        root.TryGetProperty(name, out var table) && table.TryGetProperty("data", out var pairs)
            ? pairs.EnumerateArray().Select(pair => new SerializablePair<string, T>(
                pair.GetProperty("key").GetString()!, readValue(pair.GetProperty("value"))))
            : [];
}
