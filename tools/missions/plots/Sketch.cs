/*
 * Wraps a Skia surface in a few drawing calls that take the game's own vectors and colours. One
 * paint and one font serve all of them and are set anew for each call, so a sketch must not be
 * drawn on by two threads at once. Shapes land on the surface at once, in the order of the calls;
 * Save writes what is there so far as a PNG, and Dispose frees the native objects.
 */
using SkiaSharp;

namespace Apsis.Missions;

/// <summary>A picture in the game's colours and typeface. Points are pixels from its top left.</summary>
internal sealed class Sketch : IDisposable
{
    private readonly SKSurface surface;
    /// <summary>
    /// Ink changes this for every shape, so nothing may hold on to it from one call to the next.
    /// </summary>
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
    private readonly SKFont font;

    public Sketch(int width, int height)
    {
        surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(ToSkia(Theme.Space));
        // Needed only until the typeface has been made from it.
        using var file = SKData.CreateCopy(Typeface.Of(FontWeight.Regular).File);
        font = new SKFont(SKTypeface.FromData(file));
    }

    public void Line(Vector2 from, Vector2 to, Color color, float width = 1f) =>
        surface.Canvas.DrawLine(from.X, from.Y, to.X, to.Y, Ink(color, width));

    public void Ring(Vector2 center, float radius, Color color, float width = 1f) =>
        surface.Canvas.DrawCircle(center.X, center.Y, radius, Ink(color, width));

    /// <summary>
    /// Leaves out the width, so Ink gives a filling paint, where Ring gives a stroke.
    /// </summary>
    public void Disc(Vector2 center, float radius, Color color) =>
        surface.Canvas.DrawCircle(center.X, center.Y, radius, Ink(color));

    public void Box(SKRect box, Color color) => surface.Canvas.DrawRect(box, Ink(color));

    /// <summary>
    /// The position is that of the baseline, so the letters stand above it. The size stays set on
    /// the shared font afterwards.
    /// </summary>
    public void Text(string text, Vector2 baseline, Color color, float size = 15f, SKTextAlign align = SKTextAlign.Left)
    {
        font.Size = size;
        surface.Canvas.DrawText(text, baseline.X, baseline.Y, align, font, Ink(color));
    }

    /// <summary>Breaks the text into lines of a width.</summary>
    public void Paragraph(string text, Vector2 baseline, float width, Color color, float size = 16f)
    {
        // Set before measuring, as the font still has the size of whatever text was drawn last.
        font.Size = size;
        var line = "";
        foreach (var word in text.Split(' '))
        {
            // Breaks only at spaces, so a single word wider than the paragraph sticks out. At size
            // 16 the next baseline is 1.45 × 16 = 23.2 pixels lower.
            if (font.MeasureText(line + word) > width)
            {
                Text(line, baseline, color, size);
                (line, baseline.Y) = ("", baseline.Y + 1.45f * size);
            }

            line += $"{word} ";
        }

        Text(line, baseline, color, size);
    }

    /// <summary>Draws within a box only.</summary>
    public void Clipped(SKRect box, Action draw)
    {
        // The clip is part of the saved canvas state, so Restore lifts it again for what is drawn
        // after.
        surface.Canvas.Save();
        surface.Canvas.ClipRect(box);
        draw();
        surface.Canvas.Restore();
    }

    public void Save(string path)
    {
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose()
    {
        font.Dispose();
        paint.Dispose();
        surface.Dispose();
    }

    private static SKColor ToSkia(Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));

    /// <summary>A width of 0 fills.</summary>
    private SKPaint Ink(Color color, float width = 0f)
    {
        (paint.Color, paint.StrokeWidth, paint.IsStroke) = (ToSkia(color), width, width > 0f);
        return paint;
    }
}
