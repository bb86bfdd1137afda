using static Apsis.Content.Livery;

namespace Apsis.Content;

/// <summary>The sail on which the last probe rides the laser.</summary>
internal static class LightSail
{
    /// <summary>Where the beam meets the sail, in the probe's axes.</summary>
    public static readonly Vector3 Hub = new(0f, 0f, -1.5f);

    /// <summary>The end of the arm from which the lantern hangs.</summary>
    public static readonly Vector3 Hook = new(0.25f, -0.72f, 0.95f);

    /// <summary>Fits a probe of unit diameter.</summary>
    public static Mesh Mesh { get; } = MeshKit.Build(AddSail);

    private static void AddSail(MeshKit kit)
    {
        const int gores = 8;
        const float radius = 2.1f;
        var rim = new Vector3(0f, radius, -0.45f);
        var nextRim = Quaternion.Euler(0f, 0f, -360f / gores) * rim;
        var hem = Vector3.Lerp(rim, nextRim, 0.5f) * new Vector3(0.92f, 0.92f, 0.6f);
        for (var i = 0; i < gores; i++)
        {
            var gore = kit.At(Hub).Turned(0f, 0f, 360f * i / gores);
            var film = Paint.Hex(i % 2 == 0 ? 0xC9F5E6u : 0x66CDAAu, gloss: 1f, glow: 0.22f);
            gore.Face(film, Vector3.Zero, rim, hem);
            gore.Face(film, Vector3.Zero, hem, nextRim);
            gore.Face(film, Vector3.Zero, hem, rim);
            gore.Face(film, Vector3.Zero, nextRim, hem);
            gore.Rod(Steel, 0.014f, Vector3.Zero, rim * 1.04f);
            gore.Rod(Steel, 0.005f, rim, new Vector3(0f, 0.25f, -0.2f) - Hub, sides: 4);
        }

        kit.Rod(Graphite, 0.04f, Hub, Vector3.Zero);
        kit.Rod(Steel, 0.014f, new(0.1f, -0.33f, -0.1f), Hook with { Z = 0.1f });
        kit.Rod(Steel, 0.014f, Hook with { Z = 0.1f }, Hook);
    }
}
