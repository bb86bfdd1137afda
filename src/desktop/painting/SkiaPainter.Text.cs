/*
 * Draws runs of placed glyphs. DrawGlyphs looks a run up by its font and hash, has MakeRun build a
 * text blob when there is none, and draws it at the origin asked for. Position and colour stay out
 * of the key, so moved or recoloured text can reuse its blob.
 */
using SkiaSharp;

namespace Apsis.Desktop;

public sealed partial class SkiaPainter
{
    /// <summary>The lean of Inter's own italics, which the font package lacks.</summary>
    private const float ItalicSkew = -0.17f;

    private readonly Dictionary<Typeface, SKTypeface> typefaces = [];
    private readonly IdleCache<(Font Font, ulong Hash), SKTextBlob> runs = new(IdleFrames);
    private readonly SKTextBlobBuilder runBuilder = new();

    private readonly SKFont runFont = new()
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
    };

    public void DrawGlyphs(
        Font font, ReadOnlySpan<ushort> glyphs, ReadOnlySpan<float> offsets, Vector2 origin, Color color)
    {
        var key = (font, Hash(glyphs, offsets));
        // A run that builds to null is neither cached nor drawn.
        if ((runs.Find(key) ?? (MakeRun(font, glyphs, offsets) is { } made ? runs.Add(key, made) : null)) is { } run)
        {
            // Glyphs have y down and the screen has y up: a glyph point at y = -10 lands 10 above
            // the origin.
            Use(new Matrix3x2(1f, 0f, 0f, -1f, origin.X, origin.Y) * toPixels);
            canvas.DrawText(run, 0f, 0f, Ink(color));
        }
    }

    /// <summary>64-bit FNV-1a.</summary>
    private static ulong Hash(ReadOnlySpan<ushort> glyphs, ReadOnlySpan<float> offsets)
    {
        const ulong Prime = 0x100000001B3;
        var hash = 0xCBF29CE484222325;
        for (var i = 0; i < glyphs.Length; i++)
        {
            // Glyphs are not compared after a match, so whatever shapes a run must be in the font
            // or in this hash. Each glyph needs an offset.
            hash = ((hash ^ glyphs[i]) * Prime ^ BitConverter.SingleToUInt32Bits(offsets[i])) * Prime;
        }

        return hash;
    }

    /// <summary>
    /// Typefaces are kept until disposal, one for each face. The font and builder are reused: the
    /// font's varying settings are set before each run, and Build empties the builder.
    /// </summary>
    private SKTextBlob? MakeRun(Font font, ReadOnlySpan<ushort> glyphs, ReadOnlySpan<float> offsets)
    {
        if (!typefaces.TryGetValue(font.Face, out var typeface))
        {
            using var data = SKData.CreateCopy(font.Face.File);
            typefaces[font.Face] = typeface = SKTypeface.FromData(data);
        }

        (runFont.Typeface, runFont.Size, runFont.SkewX) = (typeface, font.Size, font.IsItalic ? ItalicSkew : 0f);
        runBuilder.AddHorizontalRun(glyphs, runFont, offsets, 0f);
        return runBuilder.Build();
    }

    private void DisposeText()
    {
        runs.Dispose();
        runBuilder.Dispose();
        runFont.Dispose();
        foreach (var typeface in typefaces.Values)
        {
            typeface.Dispose();
        }
    }
}
