/*
 * Holds a colour as four floats and converts it from packed or written hex and back to hex text.
 * Arithmetic covers alpha too and does not clamp, so Lerp can work with negative differences.
 * Channels are forced into 0 to 1 only in ToByte, which the hex texts go through.
 */
using System.Globalization;

namespace Apsis.Platform;

/// <summary>An sRGB colour with straight alpha, channels nominally within 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    /// <summary>
    /// The default value skips the constructor, so alpha is 0 here and not 1.
    /// </summary>
    public static Color Clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // At most eight digits pass, so the value fits the 32 bits of a uint.
        if (text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits] || !TryParseHex(digits, out var bits))
        {
            return false;
        }

        var width = digits.Length <= 4 ? 4 : 8;
        var channels = digits.Length * 4 / width;
        var full = (1u << width) - 1;
        // The first digit sits in the highest bits. "#F80" gives width 4, channels 3 and full 15,
        // so red is 15/15, green 8/15 and blue 0; the absent alpha becomes 1.
        float Channel(int i) => i < channels ? (bits >> (channels - 1 - i) * width & full) / (float)full : 1f;
        color = new Color(Channel(0), Channel(1), Channel(2), Channel(3));
        return true;
    }

    /// <summary>Blends with <paramref name="t"/> held within 0 to 1.</summary>
    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * Scalar.Clamp01(t);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    public readonly Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>"RRGGBB".</summary>
    public readonly string ToHexRgb() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>"RRGGBBAA".</summary>
    public readonly string ToHexRgba() => $"{ToHexRgb()}{ToByte(A):X2}";

    /// <summary>
    /// Clamping first keeps the cast in range; 0.5 gives 127.5, which rounds to the even 128.
    /// </summary>
    public static byte ToByte(float channel) => (byte)MathF.Round(Scalar.Clamp01(channel) * 255f);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A * k);

    private static bool TryParseHex(ReadOnlySpan<char> digits, out uint bits) =>
        uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out bits);
}
