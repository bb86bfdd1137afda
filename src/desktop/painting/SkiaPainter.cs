/*
 * Turns the interface's drawing calls into Skia calls on a borrowed canvas. PaintInterface sets
 * the surface and the screen's scale, has InterfaceFrame paint, then ends the frame for the caches
 * of paths, sectors and text runs; Rasterize does the same job for one sprite, on a surface of its
 * own. Callers set Transform first, and each drawing method hands the resulting matrix to the
 * canvas through Use and its colour to the one shared paint through Ink. Screen coordinates have y
 * up, pixels y down, and the matrix does the flip.
 */
using SkiaSharp;

namespace Apsis.Desktop;

/// <summary>Draws the interface's shapes on any Skia surface. Once its caches are warm it allocates nothing.</summary>
/// <param name="imageOf">A texture as an image whose first row is the texture's bottom one.</param>
public sealed partial class SkiaPainter(Func<Texture, SKImage> imageOf) : IPainter, IDisposable
{
    private const int IdleFrames = 120;

    private readonly SKPaint paint =
        new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKRoundRect roundClip = new();
    private readonly IdleCache<VectorPath, SKPath> paths = new(IdleFrames);
    private readonly IdleCache<int, SKPath> sectors = new(IdleFrames);
    private SKSurface surface = null!;
    private SKCanvas canvas = null!;
    private Matrix3x2 screenToPixels = Matrix3x2.Identity;
    private Matrix3x2 toPixels;

    /// <summary>
    /// Row vectors: the given transform applies first, then the screen's scale and flip. The canvas
    /// learns of it only at the next Use.
    /// </summary>
    public Matrix3x2 Transform { set => toPixels = value * screenToPixels; }

    /// <summary>Pixels to a local unit.</summary>
    private float Zoom => MathF.Sqrt(MathF.Abs(toPixels.GetDeterminant()));

    /// <summary>A square picture of a sprite: RGBA with straight alpha, top row first.</summary>
    public static byte[] Rasterize(Sprite sprite, int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size));
        // No surface is set and a texture throws, so a sprite drawn here must keep to shapes.
        using var painter = new SkiaPainter(_ => throw new NotSupportedException()) { canvas = surface.Canvas };
        sprite.Paint(painter, new Matrix3x2(1f, 0f, 0f, -1f, 0f, size), new Rect(0f, 0f, size, size), Color.White);
        using var picture = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        surface.ReadPixels(picture.Info, picture.GetPixels(), picture.RowBytes, 0, 0);
        return picture.Bytes;
    }

    /// <summary>Paints the running game's interface over a surface of the given size.</summary>
    public void PaintInterface(SKSurface target, int width, int height)
    {
        (surface, canvas) = (target, target.Canvas);
        // On a surface twice the screen's size and 2160 high, the scales are 2 and -2, and y = 0
        // lands on pixel row 2160, the bottom.
        screenToPixels = new Matrix3x2(width / Screen.Size.X, 0f, 0f, -height / Screen.Size.Y, 0f, height);
        InterfaceFrame.Paint(this);
        paths.EndFrame();
        sectors.EndFrame();
        runs.EndFrame();
    }

    public void PushClip(Rect area)
    {
        canvas.Save();
        Use(toPixels);
        canvas.ClipRect(ToSkia(area), antialias: !IsUpright);
    }

    public void PushSectorClip(Rect area, float startAngle, float sweep)
    {
        canvas.Save();
        // Angles run clockwise from straight up. A negative sweep starts from its far end: 90 with
        // -45 becomes the slice from 45 to 90.
        var turn = Matrix3x2.CreateRotation(-MathF.Min(startAngle, startAngle + sweep) * Scalar.Deg2Rad);
        // Whole degrees let sectors be shared. Skia takes a sweep modulo 360, so a full turn would
        // give no arc.
        var degrees = Math.Min(Scalar.RoundToInt(MathF.Abs(sweep)), 359);
        // Half the diagonal, so that the circle reaches the corners: 5 for an area of 6 by 8.
        var reach = area.Size.Length() / 2f;
        Use(turn * Matrix3x2.CreateScale(reach) * Matrix3x2.CreateTranslation(area.Center) * toPixels);
        canvas.ClipPath(sectors.Find(degrees) ?? sectors.Add(degrees, MakeSector(degrees)), antialias: true);
    }

    /// <summary>
    /// Brings back the matrix from before the push as well, so drawing methods call Use themselves.
    /// </summary>
    public void PopClip() => canvas.Restore();

    public void DrawBox(Rect area, float cornerRadius, float borderWidth, Color color)
    {
        // A circle is not snapped, since rounding its sides separately could make it uneven.
        var isCircle = area.Width == area.Height && cornerRadius >= area.Width / 2f;
        if (IsUpright && !isCircle)
        {
            area = OnWholePixels(area);
            // At least one whole pixel: a border of 1 at a zoom of 0.4 becomes 1 / 0.4 = 2.5
            // units.
            borderWidth = borderWidth > 0f ? MathF.Max(MathF.Round(borderWidth * Zoom), 1f) / Zoom : 0f;
        }

        // Skia centres a stroke on its outline, so pulling that in by half the border keeps the
        // outer edge in place.
        area = area.Inflated(-borderWidth / 2f);
        var radius = FitRadius(area, MathF.Max(cornerRadius - borderWidth / 2f, 0f));
        Use(toPixels);
        canvas.DrawRoundRect(ToSkia(area), radius, radius, Ink(color, borderWidth));
    }

    /// <summary>
    /// Skia measures from the right, and here y points up: a start of 0 becomes 90, and a clockwise
    /// sweep turns negative.
    /// </summary>
    public void DrawArc(Rect area, float width, float startAngle, float sweep, Color color)
    {
        Use(toPixels);
        canvas.DrawArc(
            ToSkia(area.Inflated(-width / 2f)), 90f - startAngle, -sweep, useCenter: false, Ink(color, width));
    }

    public void DrawPath(VectorPath path, float strokeWidth, Color color)
    {
        Use(toPixels);
        canvas.DrawPath(paths.Find(path) ?? paths.Add(path, ToSkia(path)), Ink(color, strokeWidth));
    }

    /// <summary>
    /// The surface, its canvas and the images from imageOf belong to others and are left alone.
    /// </summary>
    public void Dispose()
    {
        DisposeText();
        DisposeImages();
        paths.Dispose();
        sectors.Dispose();
        roundClip.Dispose();
        paint.Dispose();
    }

    /// <summary>
    /// Mirrored scales count as upright. Neither scale may be zero, as OnWholePixels divides by
    /// both.
    /// </summary>
    private bool IsUpright => toPixels is { M12: 0f, M21: 0f, M11: not 0f, M22: not 0f };

    private static SKRect ToSkia(Rect area) => new(area.XMin, area.YMin, area.XMax, area.YMax);

    private static SKPath ToSkia(VectorPath path)
    {
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var (verb, end, handle1, handle2) in path.Segments)
        {
            switch (verb)
            {
                case VectorPath.Verb.Move: builder.MoveTo(end); break;
                case VectorPath.Verb.Line: builder.LineTo(end); break;
                case VectorPath.Verb.Cubic: builder.CubicTo(handle1, handle2, end); break;
                case VectorPath.Verb.Close: builder.Close(); break;
            }
        }

        return builder.Detach();
    }

    /// <summary>A slice of the unit circle, clockwise from straight up.</summary>
    private static SKPath MakeSector(int degrees)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0f, 0f);
        // With y up, 90 is straight up and a negative sweep goes clockwise; 90 degrees end at (1,
        // 0). Without a forced move, the arc is joined to the centre.
        builder.ArcTo(new SKRect(-1f, -1f, 1f, 1f), 90f, -degrees, forceMoveTo: false);
        builder.Close();
        return builder.Detach();
    }

    private static float FitRadius(Rect area, float radius) =>
        MathF.Min(radius, MathF.Min(area.Width, area.Height) / 2f);

    /// <summary>Keeps edges sharp and hairlines visible at any canvas scale.</summary>
    private Rect OnWholePixels(Rect area)
    {
        // Rounds the edges rather than the size, so that boxes sharing an edge still meet.
        var (scale, shift) = (new Vector2(toPixels.M11, toPixels.M22), toPixels.Translation);
        var min = (Vector2.Round(area.Min * scale + shift) - shift) / scale;
        var max = (Vector2.Round(area.Max * scale + shift) - shift) / scale;
        // A box 0.2 wide at x = 1 and a scale of 2 rounds to no width, and gets one pixel, 0.5
        // units.
        return new Rect(min, Vector2.Max(max - min, Vector2.One / Vector2.Abs(scale)));
    }

    /// <summary>
    /// Skia's matrix is for column vectors, hence the swapped M12 and M21.
    /// </summary>
    private void Use(in Matrix3x2 m) =>
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0f, 0f, 1f));

    /// <summary>
    /// Returns the shared paint, good only until the next call. A stroke width of 0 means fill.
    /// </summary>
    private SKPaint Ink(Color color, float strokeWidth = 0f)
    {
        paint.Color =
            new SKColor(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));
        paint.IsStroke = strokeWidth > 0f;
        paint.StrokeWidth = strokeWidth;
        return paint;
    }
}
