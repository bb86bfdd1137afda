using System.Buffers.Binary;
using System.Text;

namespace Apsis.Platform;

/// <summary>A place in an OpenType file, whose numbers are big-endian. Positions are bytes from that place.</summary>
internal readonly struct FontTable(byte[] file, int start)
{
    /// <summary>An unsigned 16-bit number.</summary>
    public int this[int at] => BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(start + at));

    public int Signed(int at) => (short)this[at];

    public int Long(int at) => this[at] << 16 | this[at + 2];

    public string Tag(int at) => Encoding.ASCII.GetString(file, start + at, 4);

    public FontTable Skip(int bytes) => new(file, start + bytes);

    /// <summary>The table that a 16-bit offset points to.</summary>
    public FontTable Follow(int at) => Skip(this[at]);

    /// <summary>As the file's directory: one of its top-level tables.</summary>
    public FontTable Find(string tag)
    {
        for (var entry = 12; entry < 12 + 16 * this[4]; entry += 16)
        {
            if (Tag(entry) == tag)
            {
                return Skip(Long(entry + 8));
            }
        }

        throw new InvalidDataException($"The font has no {tag} table.");
    }

    /// <summary>As a positioning or substitution table: the subtables of the first feature with a tag.</summary>
    public List<FontTable> Subtables(string featureTag)
    {
        var (features, lookups) = (Follow(6), Follow(8));
        var index = Enumerable.Range(0, features[0]).First(i => features.Tag(2 + 6 * i) == featureTag);
        var feature = features.Follow(6 + 6 * index);
        return
        [
            .. from i in Enumerable.Range(0, feature[2])
               let lookup = lookups.Follow(2 + 2 * feature[4 + 2 * i])
               from j in Enumerable.Range(0, lookup[4])
               select lookup.Follow(6 + 2 * j),
        ];
    }

    /// <summary>As a coverage table: a glyph's index in it, or -1.</summary>
    public int CoverageOf(int glyph)
    {
        if (this[0] == 1)
        {
            return FindRecord(4, this[2], 2, glyph);
        }

        return FindRange(glyph) is >= 0 and var range ? this[range + 4] + glyph - this[range] : -1;
    }

    /// <summary>As a class definition table: a glyph's class.</summary>
    public int ClassOf(int glyph)
    {
        if (this[0] == 1)
        {
            return glyph - this[2] is >= 0 and var index && index < this[4] ? this[6 + 2 * index] : 0;
        }

        return FindRange(glyph) is >= 0 and var range ? this[range + 4] : 0;
    }

    /// <summary>The index of the record that begins with a glyph, or -1.</summary>
    public int FindRecord(int first, int count, int stride, int glyph)
    {
        for (var i = 0; i < count; i++)
        {
            if (this[first + stride * i] == glyph)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The position of the (first, last, value) record that holds a glyph, or -1.</summary>
    private int FindRange(int glyph)
    {
        for (var at = 4; at < 4 + 6 * this[2]; at += 6)
        {
            if (glyph >= this[at] && glyph <= this[at + 2])
            {
                return at;
            }
        }

        return -1;
    }
}
