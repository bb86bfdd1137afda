/*
 * Builds a whole PNG in memory: signature, header, one chunk of compressed pixels, end marker.
 * CompressRows prepares the pixels, and WriteChunk frames each chunk with its length and checksum.
 * No state outlives a call.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Apsis.Platform;

/// <summary>Writes pictures as PNG files of 8 bits a channel, with alpha.</summary>
public static class Png
{
    public static byte[] Encode(PixelTexture picture)
    {
        using var file = new MemoryStream();
        file.Write([0x89, .. "PNG\r\n\u001a\n"u8]);
        WriteChunk(file, [.. "IHDR"u8, .. BigEndian(picture.Width), .. BigEndian(picture.Height), 8, 6, 0, 0, 0]);
        WriteChunk(file, [.. "IDAT"u8, .. CompressRows(picture)]);
        WriteChunk(file, "IEND"u8);
        return file.ToArray();
    }

    private static byte[] CompressRows(PixelTexture picture)
    {
        const byte unfiltered = 0;
        var stride = picture.Width * 4;
        using var compressed = new MemoryStream();
        // Disposed before ToArray, because closing the stream writes out the last compressed data.
        using (var rows = new ZLibStream(compressed, CompressionLevel.Optimal))
        {
            // PNG wants the top row first but Bytes starts at the bottom, so rows run backwards.
            for (var y = picture.Height - 1; y >= 0; y--)
            {
                rows.WriteByte(unfiltered);
                rows.Write(picture.Bytes.Slice(y * stride, stride));
            }
        }

        return compressed.ToArray();
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> typeAndData)
    {
        // The length leaves out the four type letters, so IEND gives 0.
        file.Write(BigEndian(typeAndData.Length - 4));
        file.Write(typeAndData);
        file.Write(BigEndian((int)Crc32(typeAndData)));
    }

    private static byte[] BigEndian(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
            {
                // The product is zero when the low bit is 0, leaving a plain shift.
                crc = (crc >> 1) ^ (0xEDB88320u * (crc & 1));
            }
        }

        return ~crc;
    }
}
