/*
 * Draws pictures rather than shapes: fades, textures and blurred backdrops. A fade stretches an
 * alpha mask that is made once and kept until disposal, a texture comes as an image from imageOf,
 * and a blur works on a snapshot of the surface. They share the canvas and the paint, and textures
 * and blurs are clipped to a rounded box that PopClip must lift.
 */
using SkiaSharp;

namespace Apsis.Desktop;

public sealed partial class SkiaPainter
{
    private const int FadeMaskSize = 128;

    private static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);

    private readonly Dictionary<Fade, SKImage> fadeMasks = [];

    public void DrawFade(Rect area, Fade fade, Color color)
    {
        if (!fadeMasks.TryGetValue(fade, out var mask))
        {
            fadeMasks[fade] = mask = MakeFadeMask(fade);
        }

        Use(toPixels);
        canvas.DrawImage(mask, ToSkia(area), smooth, Ink(color));
    }

    public void DrawTexture(Texture texture, Rect area, Rect uv, float cornerRadius, Color color)
    {
        var size = new Vector2(texture.Width, texture.Height);
        var source = new Rect(uv.Min * size, uv.Size * size);
        var sampling = texture.IsSmooth ? smooth : default;
        var isTinted = color.WithAlpha(1f) != Color.White;
        // Skia takes only the alpha from the paint when it draws a coloured image, so the tint
        // goes in as a filter, opaque lest the alpha count twice.
        using var tint = isTinted
            ? SKColorFilter.CreateBlendMode(Ink(color.WithAlpha(1f)).Color, SKBlendMode.Modulate)
            : null;
        paint.ColorFilter = tint;
        PushRoundClip(area, cornerRadius);
        canvas.DrawImage(imageOf(texture), ToSkia(source), ToSkia(area), sampling, Ink(color));
        PopClip();
        // The paint is shared and Ink leaves its filter alone, so a tint left here would colour
        // later shapes.
        paint.ColorFilter = null;
    }

    /// <summary>
    /// Sigma is in pixels of the quarter-size picture: a radius of 8 units at a zoom of 2 gives 16
    /// / 4 = 4. This needs the surface, which only PaintInterface sets.
    /// </summary>
    public void Blur(Rect area, float cornerRadius, float radius, float alpha)
    {
        // At a quarter of the size the blur is cheap; getting there in two steps loses no thin line.
        var sigma = radius * Zoom / 4f;
        using var picture = surface.Snapshot();
        using var half = Halve(picture, null);
        using var filter = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, null, HalfOf(half).Rect);
        using var frost = new SKPaint { ImageFilter = filter };
        using var blurred = Halve(half, frost);

        PushRoundClip(area, cornerRadius);
        // The clip stays where it was set, while the snapshot is measured in pixels and must be
        // drawn without the matrix.
        canvas.ResetMatrix();
        canvas.DrawImage(blurred, picture.Info.Rect, smooth, Ink(Color.White.WithAlpha(alpha)));
        PopClip();
    }

    /// <summary>
    /// Rounds up, so that a side of 5 gives 3 and a side of 1 does not become 0.
    /// </summary>
    private static SKImageInfo HalfOf(SKImage image) => new((image.Width + 1) / 2, (image.Height + 1) / 2);

    /// <summary>Alpha only, so that it takes the paint's colour. Its first row is the bottom one.</summary>
    private static SKImage MakeFadeMask(Fade fade)
    {
        var pixels = new byte[FadeMaskSize * FadeMaskSize];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Dividing by 127 puts the last row and column at exactly 1: Upward goes from opaque
            // in row 0 to clear in row 127.
            var point = new Vector2(i % FadeMaskSize, i / FadeMaskSize) / (FadeMaskSize - 1);
            var distance = fade switch
            {
                Fade.Upward => point.Y,
                Fade.Downward => 1f - point.Y,
                Fade.Rightward => point.X,
                Fade.Leftward => 1f - point.X,
                _ => (point * 2f - Vector2.One).Length(),
            };
            pixels[i] = Color.ToByte(1f - Scalar.SmoothStep(distance));
        }

        return SKImage.FromPixelCopy(new SKImageInfo(FadeMaskSize, FadeMaskSize, SKColorType.Alpha8), pixels);
    }

    private SKImage Halve(SKImage image, SKPaint? effect)
    {
        var info = HalfOf(image);
        // Stays on the graphics card when the surface is there. The caller owns the image
        // returned.
        using var small = surface.Context is { } gpu ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info);
        small.Canvas.Clear();
        small.Canvas.DrawImage(image, info.Rect, smooth, effect);
        return small.Snapshot();
    }

    /// <summary>
    /// Saves before setting the matrix, so that PopClip restores both.
    /// </summary>
    private void PushRoundClip(Rect area, float cornerRadius)
    {
        var radius = FitRadius(area, cornerRadius);
        roundClip.SetRect(ToSkia(area), radius, radius);
        canvas.Save();
        Use(toPixels);
        canvas.ClipRoundRect(roundClip, antialias: radius > 0f);
    }

    private void DisposeImages()
    {
        foreach (var mask in fadeMasks.Values)
        {
            mask.Dispose();
        }
    }
}
