namespace Apsis.Platform;

/// <summary>
/// One weight of Inter. Its measures are read here, and not asked of the painter, so that text is laid out alike on
/// every host. They are in ems.
/// </summary>
public sealed class Typeface
{
    private static readonly Typeface?[] loaded = new Typeface?[Enum.GetValues<FontWeight>().Length];

    private readonly byte[] file;
    private readonly float unitsPerEm;
    private readonly FontTable metrics;
    private readonly int metricCount;
    private readonly FontTable characterMap;
    private readonly List<FontTable> kerningTables;
    private readonly List<FontTable> tabularTables;
    private readonly Dictionary<(char, bool), ushort> glyphs = [];
    private readonly Dictionary<(ushort, ushort), float> kerning = [];

    private Typeface(byte[] file)
    {
        this.file = file;
        var directory = new FontTable(file, 0);
        var header = directory.Find("hhea");
        unitsPerEm = directory.Find("head")[18];
        (Ascent, Descent) = (header.Signed(4) / unitsPerEm, -header.Signed(6) / unitsPerEm);
        (metrics, metricCount) = (directory.Find("hmtx"), header[34]);
        characterMap = FindSegmentedMap(directory.Find("cmap"));
        kerningTables = directory.Find("GPOS").Subtables("kern");
        tabularTables = directory.Find("GSUB").Subtables("tnum");
    }

    /// <summary>The OpenType file.</summary>
    public ReadOnlySpan<byte> File => file;

    public float Ascent { get; }

    /// <summary>Positive, below the baseline.</summary>
    public float Descent { get; }

    /// <summary>The height of the middle of a line, and of its capitals, above the baseline.</summary>
    public float Midline => (Ascent - Descent) / 2f;

    public static Typeface Of(FontWeight weight) =>
        loaded[(int)weight] ??= new(FontPackage.Read($"Inter-{weight}.ttf"));

    public bool Has(char character) => Glyph(character) != 0;

    /// <param name="character">One that the typeface lacks gives glyph 0, an empty box.</param>
    /// <param name="tabular">Asks for digits that are all equally wide.</param>
    public ushort Glyph(char character, bool tabular = false)
    {
        var key = (character, tabular && char.IsAsciiDigit(character));
        if (!glyphs.TryGetValue(key, out var glyph))
        {
            glyphs[key] = glyph = (ushort)(key.Item2 ? Tabular(Map(character)) : Map(character));
        }

        return glyph;
    }

    public float Advance(ushort glyph) => metrics[4 * Math.Min(glyph, metricCount - 1)] / unitsPerEm;

    /// <summary>What is added to the left glyph's advance.</summary>
    public float Kerning(ushort left, ushort right)
    {
        if (!kerning.TryGetValue((left, right), out var amount))
        {
            kerning[(left, right)] = amount = FindKerning(left, right) / unitsPerEm;
        }

        return amount;
    }

    private static FontTable FindSegmentedMap(FontTable maps) =>
        Enumerable.Range(0, maps[2]).Select(i => maps.Skip(maps.Long(8 + 8 * i))).First(map => map[0] == 4);

    private int Map(char character)
    {
        // Four parallel arrays: last characters, (a gap,) first characters, deltas, and offsets into a glyph array.
        var arrayLength = characterMap[6];
        var segment = characterMap.Skip(14);
        while (segment[0] < character)
        {
            segment = segment.Skip(2);
        }

        var (first, delta) = (segment[2 + arrayLength], segment[2 + 2 * arrayLength]);
        var indirection = segment.Skip(2 + 3 * arrayLength);
        if (character < first)
        {
            return 0;
        }

        var glyph = indirection[0] == 0 ? character : indirection.Follow(0)[2 * (character - first)];
        return glyph == 0 ? 0 : (ushort)(glyph + delta);
    }

    private int Tabular(int glyph)
    {
        foreach (var table in tabularTables)
        {
            if (table.Follow(2).CoverageOf(glyph) is >= 0 and var index)
            {
                return table[0] == 1 ? glyph + table.Signed(4) : table[6 + 2 * index];
            }
        }

        return glyph;
    }

    /// <summary>
    /// Inter's pair tables hold one value a pair, the change of advance: first by glyph, then by class.
    /// </summary>
    private int FindKerning(ushort left, ushort right)
    {
        foreach (var table in kerningTables)
        {
            var index = table.Follow(2).CoverageOf(left);
            if (index < 0)
            {
                continue;
            }

            if (table[0] == 2)
            {
                return table.Signed(
                    16 + 2 * (table.Follow(8).ClassOf(left) * table[14] + table.Follow(10).ClassOf(right)));
            }

            var pairs = table.Follow(10 + 2 * index);
            if (pairs.FindRecord(2, pairs[0], 4, right) is >= 0 and var pair)
            {
                return pairs.Signed(4 + 4 * pair);
            }
        }

        return 0;
    }
}
