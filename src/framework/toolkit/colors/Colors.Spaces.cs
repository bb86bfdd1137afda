/*
 * Converts between sRGB and LCh by way of XYZ and L*a*b*. RGBToLCH and LCHToRGB chain the single
 * steps in opposite orders, each step handing its results on through out parameters, with only
 * constants shared. RGB channels run from 0 to 1 and lightness from 0 to 100. Only the last step
 * back to RGB clamps, so a colour outside the gamut does not survive a round trip.
 */
namespace Apsis.Framework;

// sRGB, CIE XYZ (white has Y = 100), CIE L*a*b* under the D65 white, and its polar form LCh (hue in degrees).
public static partial class Colors
{
    private const float WhiteX = 95.047f;
    private const float WhiteY = 100f;
    private const float WhiteZ = 108.883f;

    // Near black, L*a*b* replaces its cube root with a straight line.
    private const float LinearLimit = 0.008856f;
    /// <summary>
    /// Slope and offset make the line meet the cube root at the limit: 7.787 * 0.008856 + 16/116 is
    /// about 0.2069, as is the cube root of 0.008856. Change these constants only together.
    /// </summary>
    private const float LinearSlope = 7.787f;
    private const float LinearOffset = 16f / 116f;
    private const float LinearLightness = 903.3f;

    public static void RGBToXYZ(float r, float g, float b, out float x, out float y, out float z)
    {
        (r, g, b) = (DecodeGamma(r) * 100f, DecodeGamma(g) * 100f, DecodeGamma(b) * 100f);
        // The rows add up to the white point: r = g = b = 100 gives about 95.05, 100 and 108.9,
        // which leaves a and b near 0 for grays.
        x = 0.4124f * r + 0.3576f * g + 0.1805f * b;
        y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        z = 0.0193f * r + 0.1192f * g + 0.9505f * b;
    }

    /// <summary>A colour outside the sRGB gamut is clamped channel by channel.</summary>
    public static void XYZToRGB(float x, float y, float z, out float r, out float g, out float b)
    {
        (x, y, z) = (x / 100f, y / 100f, z / 100f);
        r = EncodeGamma(3.2406f * x - 1.5372f * y - 0.4986f * z);
        g = EncodeGamma(-0.9689f * x + 1.8758f * y + 0.0415f * z);
        b = EncodeGamma(0.0557f * x - 0.2040f * y + 1.0570f * z);
    }

    public static void XYZToLAB(float x, float y, float z, out float l, out float a, out float b)
    {
        var (fx, fy, fz) = (Compress(x / WhiteX), Compress(y / WhiteY), Compress(z / WhiteZ));
        l = 116f * fy - 16f;
        a = 500f * (fx - fy);
        b = 200f * (fy - fz);
    }

    public static void LABToXYZ(float l, float a, float b, out float x, out float y, out float z)
    {
        var fy = (l + 16f) / 116f;
        x = WhiteX * Expand(fy + a / 500f);
        // The limit in terms of lightness is 903.3 * 0.008856, about 8. Above it the cube applies:
        // l = 50 gives fy = 0.569 and y = 18.4.
        y = WhiteY * (l > LinearLightness * LinearLimit ? fy * fy * fy : l / LinearLightness);
        z = WhiteZ * Expand(fy - b / 200f);
    }

    public static void LABToLCH(float l, float a, float b, out float lightness, out float chroma, out float hue)
    {
        lightness = l;
        chroma = MathF.Sqrt(a * a + b * b);
        hue = float.RadiansToDegrees(MathF.Atan2(b, a));
        // Atan2 yields -180 to 180 degrees, so a = 0 and b = -10 gives -90, which becomes 270.
        if (hue < 0f)
        {
            hue += 360f;
        }
    }

    public static void LCHToLAB(float lightness, float chroma, float hue, out float l, out float a, out float b)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(hue));
        (l, a, b) = (lightness, cos * chroma, sin * chroma);
    }

    public static void RGBToLCH(float r, float g, float b, out float l, out float c, out float h)
    {
        RGBToXYZ(r, g, b, out var x, out var y, out var z);
        XYZToLAB(x, y, z, out var lightness, out var greenRed, out var blueYellow);
        LABToLCH(lightness, greenRed, blueYellow, out l, out c, out h);
    }

    public static void LCHToRGB(float l, float c, float h, out float r, out float g, out float b)
    {
        LCHToLAB(l, c, h, out var lightness, out var greenRed, out var blueYellow);
        LABToXYZ(lightness, greenRed, blueYellow, out var x, out var y, out var z);
        XYZToRGB(x, y, z, out r, out g, out b);
    }

    private static float DecodeGamma(float c) => c > 0.04045f ? MathF.Pow((c + 0.055f) / 1.055f, 2.4f) : c / 12.92f;

    /// <summary>
    /// Negative input takes the linear branch, since a fractional power of it would be NaN, and is
    /// then clamped to 0.
    /// </summary>
    private static float EncodeGamma(float c) =>
        Math.Clamp(c > 0.0031308f ? 1.055f * MathF.Pow(c, 1f / 2.4f) - 0.055f : 12.92f * c, 0f, 1f);

    private static float Compress(float t) => t > LinearLimit ? MathF.Cbrt(t) : LinearSlope * t + LinearOffset;

    /// <summary>
    /// Undoes Compress. Cubing f first lets both directions switch branches at the same limit.
    /// </summary>
    private static float Expand(float f) => f * f * f > LinearLimit ? f * f * f : (f - LinearOffset) / LinearSlope;
}
