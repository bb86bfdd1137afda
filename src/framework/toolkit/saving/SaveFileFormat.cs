using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Apsis.Framework;

/// <summary>
/// The save file's JSON: <c>{ "format": 2, "strings": { "data": [{ "key": …, "value": … }] }, "floats": …,
/// "ints": …, "checksum": "…" }</c>.
/// </summary>
/// <remarks>
/// <para>
/// Every file holds all three tables, so one that lacks a table, or a table's entries, has been damaged: a renamed
/// member must not pass for an empty table, which the next two saves would write over the backup.
/// </para>
/// <para>
/// The checksum (<see cref="SaveFileChecksum"/>) catches the damage that leaves the JSON sound: a changed value, a lost
/// or renamed key. It covers the format number too, which opens the file as the checksum closes it, so that no single
/// change can make a file pass for one written before checksums: losing either member leaves the other, and files of
/// that time held nothing but the three tables and their pairs. A file without a checksum is read as it stands only
/// when it has exactly that shape; a trace of anything else, a damaged member name, say, makes it damaged.
/// </para>
/// <para>
/// Members that this reader does not know, at the top or inside a table or an entry of a file with a checksum, are
/// passed over, as a later version may write some: they neither stand in for a missing table nor change the checksum.
/// The next save leaves them out.
/// </para>
/// </remarks>
internal static class SaveFileFormat
{
    // Most of a save is XML records, whose every bracket the default encoder would spell out in six characters.
    private static readonly JsonWriterOptions Layout =
        new() { Indented = true, NewLine = "\n", Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The shape of the files that this writer makes; those without a number came before checksums.</summary>
    public const int Format = 2;

    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    private static readonly string[] Tables = ["strings", "floats", "ints"];

    public static void Write(DataCache store, Stream stream)
    {
        var strings = store.strings.HandleBeforeSave();

        // JSON has no number for NaN, which is left out, or for an infinity, which becomes the largest float.
        List<SerializablePair<string, float>> floats =
        [
            .. store.floats.HandleBeforeSave()
                .Where(pair => !float.IsNaN(pair.Value))
                .Select(pair => pair with { Value = Math.Clamp(pair.Value, float.MinValue, float.MaxValue) }),
        ];
        var ints = store.ints.HandleBeforeSave();

        using var json = new Utf8JsonWriter(stream, Layout);
        json.WriteStartObject();
        json.WriteNumber("format", Format);
        WriteTable(json, "strings", strings, json.WriteStringValue);
        WriteTable(json, "floats", floats, json.WriteNumberValue);
        WriteTable(json, "ints", ints, json.WriteNumberValue);
        json.WriteString("checksum", SaveFileChecksum.Of(Format, strings, floats, ints));
        json.WriteEndObject();
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole, well-typed store.</exception>
    public static DataCache Read(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            var mark = Encoding.UTF8.Preamble;

            // Disposing of it would leave a buffer twice the size of the file in the shared pool.
            var document = JsonDocument.Parse(bytes.Span.StartsWith(mark) ? bytes[mark.Length..] : bytes, Strict);
            var root = document.RootElement;
            var strings = ReadTable(root, "strings", value => value.GetString());
            var floats = ReadTable(root, "floats", value => value.GetSingle());
            var ints = ReadTable(root, "ints", value => value.GetInt32());
            if (root.TryGetProperty("checksum", out var checksum))
            {
                int? format = root.TryGetProperty("format", out var number) ? number.GetInt32() : null;
                if (checksum.GetString() != SaveFileChecksum.Of(format, strings, floats, ints))
                {
                    throw new InvalidDataException(
                        "The save file is damaged: its content does not match its checksum.");
                }
            }
            else if (!IsFromBeforeChecksums(root))
            {
                throw new InvalidDataException(
                    "The save file is damaged: it has no checksum, but more in it than a file from before checksums.");
            }

            var store = new DataCache();
            store.strings.HandleAfterLoad(strings);
            store.floats.HandleAfterLoad(floats);
            store.ints.HandleAfterLoad(ints);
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

    private static List<SerializablePair<string, T>> ReadTable<T>(
        JsonElement root, string name, Func<JsonElement, T> readValue) =>
        root.TryGetProperty(name, out var table) && table.TryGetProperty("data", out var pairs)
            ? [.. pairs.EnumerateArray().Select(pair => new SerializablePair<string, T>(
                pair.GetProperty("key").GetString()!, readValue(pair.GetProperty("value"))))]
            : throw new InvalidDataException($"The save file is damaged: its table \"{name}\" is missing.");

    /// <summary>Three tables of key and value pairs and nothing else, as writers before checksums made them.</summary>
    private static bool IsFromBeforeChecksums(JsonElement root) =>
        HasOnly(root, Tables) && Tables.All(name => root.GetProperty(name) is var table
            && HasOnly(table, "data")
            && table.GetProperty("data").EnumerateArray().All(pair => HasOnly(pair, "key", "value")));

    /// <summary>Names may not repeat in a file, so naming each of them once is having only them.</summary>
    private static bool HasOnly(JsonElement member, params string[] names) =>
        member.EnumerateObject().Count() == names.Length && names.All(name => member.TryGetProperty(name, out _));
}
