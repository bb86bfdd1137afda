using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.Unicode;

namespace Apsis.Framework;

/// <summary>
/// A SHA-256 of the file's format and of what the three tables hold, not of the bytes that spell it: indentation,
/// escapes and the order of members or entries, none of which means anything, leave it alone, while a changed, lost,
/// added or renamed entry changes it.
/// </summary>
/// <remarks>
/// The hashed form: the format number, where the file has one, as the text "format" and the number; then for each
/// table, in the order strings, floats, ints, its name and its entry count; then its entries sorted by the ordinal
/// order of their keys, each key followed by its value. Texts are a length and their UTF-8 bytes (a null value has the
/// length -1), numbers their four bytes (a float its IEEE bits), little-endian throughout.
/// </remarks>
internal static class SaveFileChecksum
{
    public static string Of(
        int? format,
        List<SerializablePair<string, string?>> strings,
        List<SerializablePair<string, float>> floats,
        List<SerializablePair<string, int>> ints)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        if (format is { } number)
        {
            AppendText(hash, "format");
            AppendNumber(hash, number);
        }

        AppendTable(hash, "strings", strings, AppendText);
        AppendTable(hash, "floats", floats, (into, value) => AppendNumber(into, BitConverter.SingleToInt32Bits(value)));
        AppendTable(hash, "ints", ints, AppendNumber);
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    private static void AppendTable<T>(
        IncrementalHash hash,
        string name,
        List<SerializablePair<string, T>> pairs,
        Action<IncrementalHash, T> appendValue)
    {
        AppendText(hash, name);
        AppendNumber(hash, pairs.Count);
        foreach (var (key, value) in pairs.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            AppendText(hash, key);
            appendValue(hash, value);
        }
    }

    /// <summary>Encodes a piece at a time, since a replay's text runs to hundreds of kilobytes.</summary>
    private static void AppendText(IncrementalHash hash, string? text)
    {
        if (text is null)
        {
            AppendNumber(hash, -1);
            return;
        }

        AppendNumber(hash, Encoding.UTF8.GetByteCount(text));
        Span<byte> piece = stackalloc byte[1024];
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            Utf8.FromUtf16(rest, piece, out var read, out var written);
            hash.AppendData(piece[..written]);
            rest = rest[read..];
        }
    }

    private static void AppendNumber(IncrementalHash hash, int number)
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, number);
        hash.AppendData(bytes);
    }
}
