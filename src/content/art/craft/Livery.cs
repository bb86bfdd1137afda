/*
 * Holds the paints in which the rockets, the probes and the light sail are modelled, and the
 * engine bell that rockets and probes reuse at many sizes.
 */
namespace Apsis.Content;

/// <summary>The finishes that all craft share.</summary>
public static class Livery
{
    public static readonly Paint White = Paint.Hex(0xEDEDED, gloss: 0.35f);
    public static readonly Paint Steel = Paint.Hex(0xAEB7C4, gloss: 0.9f);
    public static readonly Paint Graphite = Paint.Hex(0x3A4150, gloss: 0.5f);
    public static readonly Paint Soot = Paint.Hex(0x171A22);
    public static readonly Paint Accent = Paint.Hex(0x66CDAA, gloss: 0.3f, glow: 0.12f);
    public static readonly Paint Copper = Paint.Hex(0xD9824B, gloss: 0.3f);
    public static readonly Paint Foil = Paint.Hex(0xE6B04E, gloss: 1f, glow: 0.06f);
    public static readonly Paint SolarCell = Paint.Hex(0x3561B8, gloss: 1f, glow: 0.12f);
    public static readonly Paint Glass = Paint.Hex(0x1E4C78, gloss: 1f, glow: 0.4f);
    public static readonly Paint Lamp = Paint.Hex(0x9CFFDD, glow: 1.2f);

    /// <summary>An engine bell that hangs from the kit's origin.</summary>
    public static void Engine(this MeshKit kit, float radius, float length)
    {
        // The bell is profiled with radius 1 and length 1 and then scaled, so its mouth lies
        // exactly the given length below the origin: a bell 0.07 long hung at -0.43 ends at -0.5.
        var bell = kit.Scaled(radius, length, radius);
        bell.Lathe(Graphite, 16, (1f, -1f), (0.88f, -0.62f), (0.62f, -0.25f), (0.38f, 0f));
        // Closes the throat at 0.3 of the length, so that one cannot see up through the bell.
        bell.Lathe(Soot, 16, (0f, -0.3f), (0.3f, -0.3f));
        bell.Lathe(Graphite, 16, (0.3f, -0.3f), (0.9f, -1f));
        bell.Lathe(Steel, 16, (0.9f, -1f), (1f, -1f));
    }
}
