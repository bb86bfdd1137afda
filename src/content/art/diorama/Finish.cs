/*
 * Gathers the campus's paints and light colours, which Machinery names directly through a static
 * using, so that a tone changed here changes wherever it is used.
 */
namespace Apsis.Content;

/// <summary>The few finishes from which all buildings and furniture are made.</summary>
internal static class Finish
{
    public static readonly Paint Plaster = Paint.Hex(0xF1E9E4);
    public static readonly Paint Concrete = Paint.Hex(0xB9B2BC);
    public static readonly Paint Asphalt = Paint.Hex(0x5E6178);
    public static readonly Paint Slate = Paint.Hex(0x454E6E);
    public static readonly Paint Coral = Paint.Hex(0xF0705A);
    public static readonly Paint Mint = Paint.Hex(0x66CDAA);
    public static readonly Paint Timber = Paint.Hex(0xB9805C);
    public static readonly Paint Bark = Paint.Hex(0x6B4F52);

    /// <summary>
    /// These four differ from the paints above in having a glow of 1.
    /// </summary>
    public static readonly Paint Window = Paint.Hex(0xFFCF87, glow: 1f);
    public static readonly Paint DimWindow = Paint.Hex(0xC98558, glow: 1f);
    public static readonly Paint Display = Paint.Hex(0x8FF0D2, glow: 1f);
    public static readonly Paint Bulb = Paint.Hex(0xFFF3D6, glow: 1f);

    /// <summary>
    /// Plain colours rather than paints, the type that Diorama's Pool, Spill, Shaft and Halo take
    /// for their light.
    /// </summary>
    public static readonly Color Lamplight = Color.Hex(0xFFB464);
    public static readonly Color Floodlight = Color.Hex(0xFFE6C4);
    public static readonly Color Warning = Color.Hex(0xFF4F45);
}
