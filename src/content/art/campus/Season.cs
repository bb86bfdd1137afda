namespace Apsis.Content;

/// <summary>The colours that the island wears at one time of the year.</summary>
/// <param name="Ground">The two tones between which open ground varies.</param>
public sealed record Season(
    (Color Low, Color High) Ground, Color Rock, Color Crag, Color Shore, Color Needles, Color Leaves)
{
    public static Season Summer { get; } = new(
        Ground: (Color.Hex(0x3F8A88), Color.Hex(0x76B490)),
        Rock: Color.Hex(0xC49A9A),
        Crag: Color.Hex(0x6C72A6),
        Shore: Color.Hex(0xE6C4AE),
        Needles: Color.Hex(0x3A8078),
        Leaves: Color.Hex(0xF29C8C));

    public static Season Winter { get; } = new(
        Ground: (Color.Hex(0xD5E0F2), Color.Hex(0xFAFCFF)),
        Rock: Color.Hex(0x8E93AE),
        Crag: Color.Hex(0xC9D4EE),
        Shore: Color.Hex(0xC4D2E6),
        Needles: Color.Hex(0x5E9296),
        Leaves: Color.Hex(0xF2F4FF));
}
