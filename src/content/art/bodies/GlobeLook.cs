namespace Apsis.Content;

/// <summary>The materials of one kind of body, from a dot in the distance to the ground under a lander.</summary>
public sealed class GlobeLook
{
    /// <summary>The pixels across at which a globe's map runs out of detail. Mirrored in globe.glsl.</summary>
    public const float GrainDiameter = 900f;

    private static readonly BakedTexture Grain =
        new(1024, 1024, new Material(Shader.Bake("grain-map"))) { Repeats = true };

    /// <param name="surface">Its shader has a twin, named with "-close", that adds grain.</param>
    /// <param name="maps">The surface's baked textures, by property.</param>
    public GlobeLook(Material surface, params ReadOnlySpan<(string Name, BakedTexture Map)> maps)
    {
        (Far, Near) = (surface, surface.Clone());
        foreach (var (name, map) in maps)
        {
            (Far[name], Near[name]) = (map.Draft, map);
        }

        Close = Near.Clone(Shader.Globe($"{surface.Shader.Fragment}-close"));
        Close["Grain"] = Grain;
    }

    public Material Far { get; }

    public Material Near { get; }

    public Material Close { get; }

    public GlobeShape Shape { get; init; } = GlobeShape.Round;

    /// <summary>A map of the whole surface, laid out as on <see cref="Primitives.Sphere"/>.</summary>
    public static BakedTexture Map(Material painter, bool isGrey = false) =>
        new(2048, 1024, painter) { Repeats = true, IsGrey = isGrey };
}
