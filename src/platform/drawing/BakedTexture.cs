namespace Apsis.Platform;

/// <summary>
/// A texture that a shader paints when it is first shown. Painting takes time, so hold one in a static field rather
/// than making one for each object.
/// </summary>
public sealed class BakedTexture(int width, int height, Material painter) : Texture(width, height)
{
    private const int DraftPixels = 512 * 256;

    /// <summary>A material with a shader from <see cref="Shader.Bake"/>.</summary>
    public Material Painter { get; } = painter;

    /// <summary>Keeps only the red channel, in a quarter of the memory.</summary>
    public bool IsGrey { get; init; }

    /// <summary>The same picture, small enough to paint at once. It stands in while a large one is painted.</summary>
    public BakedTexture Draft => field ??= Width * Height <= DraftPixels
        ? this
        : new BakedTexture(Width / 2, Height / 2, Painter)
        {
            IsSmooth = IsSmooth,
            Repeats = Repeats,
            IsGrey = IsGrey,
        }.Draft;
}
