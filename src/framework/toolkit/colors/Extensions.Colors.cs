namespace Apsis.Framework;

public static partial class Extensions
{
    /// <summary>
    /// Tints toward a shade by the shade's brightness. Grays darken below the middle and lighten above it, and alpha
    /// does likewise, so a half-transparent mid-gray changes nothing.
    /// </summary>
    public static void Tone(this ref Color color, Color shade)
    {
        var brightness = Colors.Luma(shade);
        var isGray = Scalar.Approximately(shade.R, shade.G) && Scalar.Approximately(shade.G, shade.B);
        var toned = isGray
            ? Color.Lerp(color, brightness < 0.5f ? Color.Black : Color.White, MathF.Abs(2f * brightness - 1f))
            : Color.Lerp(color, shade, brightness);
        color = toned.WithAlpha(Scalar.Lerp(color.A, shade.A < 0.5f ? 0f : 1f, MathF.Abs(2f * shade.A - 1f)));
    }

    /// <summary>Multiplies by a shade.</summary>
    public static void Shade(this ref Color color, Color shade, bool keepAlpha = true) =>
        color *= keepAlpha ? shade.WithAlpha(1f) : shade;
}
