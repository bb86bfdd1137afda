namespace Apsis.Framework;

public static partial class Colors
{
    /// <summary>The size of one 8-bit level.</summary>
    private const float ColorMax = 1f / 255f;

    /// <summary>From 8-bit levels, each clamped to 0 to 255.</summary>
    public static Color NewColor(int r, int g, int b, int a = 255) => new(Level(r), Level(g), Level(b), Level(a));

    public static Color NewColor(string html) =>
        Color.TryParse(html, out var color) ? color : throw new FormatException();

    /// <summary>Blends along the shorter arc of hue. Beyond the ends, only the hue goes on turning.</summary>
    public static Color LerpHSV(Color a, Color b, float t)
    {
        var (from, to) = (ToHsv(a), ToHsv(b));
        var hue = Helpers.Mod(from.Hue + Scalar.DeltaAngle(from.Hue, to.Hue) * t, 360f);
        return FromHsv(hue, Scalar.Lerp(from.Saturation, to.Saturation, t), Scalar.Lerp(from.Value, to.Value, t))
            .WithAlpha(Scalar.Lerp(a.A, b.A, t));
    }

    /// <summary>Moves a colour round the hue circle by some degrees.</summary>
    public static Color TurnHue(Color color, float degrees)
    {
        var (hue, saturation, value) = ToHsv(color);
        return FromHsv(Helpers.Mod(hue + degrees, 360f), saturation, value).WithAlpha(color.A);
    }

    /// <summary>Blends channel by channel and rescales the result to the blend of the two lumas.</summary>
    public static Color LerpLuminosity(Color a, Color b, float t)
    {
        var blend = Color.Lerp(a, b, t);
        var (target, actual) = (Scalar.Lerp(Luma(a), Luma(b), t), Luma(blend));
        return Scalar.Approximately(actual, target) ? blend : (blend * (target / actual)).WithAlpha(blend.A);
    }

    /// <summary>Blends through CIE LCh, along the shorter arc of hue.</summary>
    public static Color LerpLCH(Color start, Color end, float t)
    {
        RGBToLCH(start.R, start.G, start.B, out var l1, out var c1, out var h1);
        RGBToLCH(end.R, end.G, end.B, out var l2, out var c2, out var h2);
        var hue = Scalar.LerpAngle(h1, h2, t);
        LCHToRGB(Scalar.Lerp(l1, l2, t), Scalar.Lerp(c1, c2, t), hue, out var r, out var g, out var b);
        return new Color(r, g, b, Scalar.Lerp(start.A, end.A, t));
    }

    /// <summary>Perceived brightness, from 0 to 1.</summary>
    internal static float Luma(Color color) => 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;

    private static float Level(int level) => Math.Clamp(level, 0, 255) * ColorMax;

    private static (float Hue, float Saturation, float Value) ToHsv(Color color)
    {
        var (r, g, b, _) = color;
        var value = MathF.Max(r, MathF.Max(g, b));
        var chroma = value - MathF.Min(r, MathF.Min(g, b));
        if (chroma == 0f || value == 0f)
        {
            return (0f, 0f, value);
        }

        var sector = value == r ? (g - b) / chroma : value == g ? 2f + (b - r) / chroma : 4f + (r - g) / chroma;
        return (Helpers.Mod(sector * 60f, 360f), chroma / value, value);
    }

    private static Color FromHsv(float hue, float saturation, float value)
    {
        return new Color(Channel(5f), Channel(3f), Channel(1f));

        float Channel(float phase)
        {
            var sector = (phase + hue / 60f) % 6f;
            return value * (1f - saturation * Scalar.Clamp01(MathF.Min(sector, 4f - sector)));
        }
    }
}
