namespace Apsis.Content;

/// <summary>The meshes of a body at each level of detail, made when first needed.</summary>
/// <param name="create">Takes the number of segments around the equator.</param>
public sealed class GlobeShape(Func<int, Mesh> create)
{
    private readonly Dictionary<int, Mesh> meshes = [];

    public static GlobeShape Round { get; } = new(Primitives.CreateSphere);

    /// <summary>The coarsest mesh whose outline looks smooth at so many pixels across.</summary>
    public Mesh For(float pixels)
    {
        var segments = pixels switch
        {
            < 50f => 24,
            < 260f => 48,
            < 1100f => 96,
            _ => 192,
        };

        return meshes.TryGetValue(segments, out var mesh) ? mesh : meshes[segments] = create(segments);
    }
}
