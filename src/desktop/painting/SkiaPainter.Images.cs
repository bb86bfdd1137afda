using SkiaSharp;

namespace Apsis.Desktop;

public sealed partial class SkiaPainter
{
    private const int FadeMaskSize = 128;

    /// <summary>How many times smaller than the surface the picture is while it is blurred.</summary>
    private const int BlurReduction = 4;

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
        using var tint = isTinted
            ? SKColorFilter.CreateBlendMode(Ink(color.WithAlpha(1f)).Color, SKBlendMode.Modulate)
            : null;
        paint.ColorFilter = tint;
        PushRoundClip(area, cornerRadius);
        canvas.DrawImage(imageOf(texture), ToSkia(source), ToSkia(area), sampling, Ink(color));
        PopClip();
        paint.ColorFilter = null;
    }

    public void Blur(Rect area, float cornerRadius, float radius, float alpha)
    {
        using var picture = surface.Snapshot();
        var info =
            new SKImageInfo(Math.Max(picture.Width / BlurReduction, 1), Math.Max(picture.Height / BlurReduction, 1));
        var sigma = radius * Zoom / BlurReduction;
        using var filter = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp, null, info.Rect);
        using var frost = new SKPaint { ImageFilter = filter };
        using var small = surface.Context is { } gpu
            ? SKSurface.Create(gpu, budgeted: true, info)
            : SKSurface.Create(info);
        small.Canvas.DrawImage(picture, info.Rect, smooth, frost);
        using var blurred = small.Snapshot();

        PushRoundClip(area, cornerRadius);
        canvas.ResetMatrix();
        canvas.DrawImage(
            blurred, SKRect.Create(picture.Width, picture.Height), smooth, Ink(Color.White.WithAlpha(alpha)));
        PopClip();
    }

    /// <summary>Alpha only, so that it takes the paint's colour. Its first row is the bottom one.</summary>
    private static SKImage MakeFadeMask(Fade fade)
    {
        var pixels = new byte[FadeMaskSize * FadeMaskSize];
        for (var i = 0; i < pixels.Length; i++)
        {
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
