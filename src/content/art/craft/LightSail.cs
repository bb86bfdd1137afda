using static Apsis.Content.Livery;

namespace Apsis.Content;

/// <summary>The sail on which the last probe rides the laser.</summary>
internal static class LightSail
{
    /// <summary>Where the beam meets the sail, in the probe's axes.</summary>
    public static readonly Vector3 Hub = new(0f, 0f, -1.5f);

    /// <summary>The end of the arm from which the lantern hangs.</summary>
    public static readonly Vector3 Hook = new(0.25f, -0.8f, 1.1f);

    /// <summary>Fits a probe of unit diameter.</summary>
    public static Mesh Mesh { get; } = MeshKit.Build(AddSail);

    private static void AddSail(MeshKit kit)
    {
        const float reach = 2.35f;
        var hubFilm = Paint.Hex(0x8FF5D8, gloss: 1f, glow: 0.9f);
        for (var i = 0; i < 4; i++)
        {
            var quarter = kit.At(Hub).Turned(0f, 0f, 12f + 90f * i);
            var (tip, nextTip) = (new Vector3(0.05f, reach, 0f), new Vector3(reach, 0.05f, 0f));
            var (root, nextRoot) = (new Vector3(0.05f, 0.24f, 0f), new Vector3(0.24f, 0.05f, 0f));
            var hemFilm = Paint.Hex(i % 2 == 0 ? 0x3C5A94u : 0x2C447Cu, gloss: 1f, glow: 0.3f);
            quarter.Shaded(hubFilm, hemFilm, root, nextRoot, nextTip, tip);
            quarter.Shaded(hubFilm, hemFilm, nextRoot, root, tip, nextTip);
            quarter.Rod(Foil, 0.012f, tip, nextTip);
            quarter.Rod(Steel, 0.018f, Vector3.Zero, Vector3.Up * (reach + 0.2f));
            quarter.At(0f, reach + 0.2f).Sphere(Lamp, 0.035f, sides: 8);
        }

        kit.Rod(Graphite, 0.04f, Hub, Vector3.Zero);
        kit.Rod(Steel, 0.014f, new(0.1f, -0.33f, -0.1f), Hook with { Z = 0.1f });
        kit.Rod(Steel, 0.014f, Hook with { Z = 0.1f }, Hook);
    }
}
