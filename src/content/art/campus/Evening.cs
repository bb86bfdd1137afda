namespace Apsis.Content;

/// <summary>The sky and the light over the campus at one hour.</summary>
/// <param name="Sky">From the horizon up to the zenith.</param>
/// <param name="Afterglow">What the sun that has set adds to the western horizon.</param>
/// <param name="Skylight">Falls from above, into the shadows too.</param>
/// <param name="Key">The light that casts the shadows.</param>
public sealed record Evening(Color[] Sky, Color Afterglow, Color Skylight, Color Key, Color Haze, Color Cloud)
{
    /// <summary>Degrees to the right of +z, and above eye level.</summary>
    public (float Bearing, float Elevation) Moon { get; init; } = (17f, 4.6f);

    public static Evening Dusk { get; } = new(
        Sky: [Color.Hex(0xF2A081), Color.Hex(0xB0609A), Color.Hex(0x232F7A), Color.Hex(0x0A1236)],
        Afterglow: Color.Hex(0x50482C),
        Skylight: Color.Hex(0x8489C4),
        Key: Color.Hex(0xFFB088),
        Haze: Color.Hex(0x9C72A4),
        Cloud: Color.Hex(0xFFAE94));

    public static Evening Night { get; } = new(
        Sky: [Color.Hex(0x5A5A94), Color.Hex(0x263472), Color.Hex(0x0D1742), Color.Hex(0x050920)],
        Afterglow: Color.Hex(0x6A2C0A),
        Skylight: Color.Hex(0x5660A0),
        Key: Color.Hex(0x7F93CE),
        Haze: Color.Hex(0x363E78),
        Cloud: Color.Hex(0x76639C));

    public static Evening Frost { get; } = new(
        Sky: [Color.Hex(0x7FB5B8), Color.Hex(0x2A6490), Color.Hex(0x0F2152), Color.Hex(0x060C28)],
        Afterglow: Color.Hex(0x6A3410),
        Skylight: Color.Hex(0x566CA6),
        Key: Color.Hex(0x9DA6C4),
        Haze: Color.Hex(0x4A769C),
        Cloud: Color.Hex(0xA8B4C8));
}
