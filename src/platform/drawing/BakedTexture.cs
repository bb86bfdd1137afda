namespace Apsis.Platform;

/// <summary>
/// A texture that a shader paints when it is first shown. The result is kept for the rest of the run, so hold one in
/// a static field rather than making one for each object.
/// </summary>
public sealed class BakedTexture(int width, int height, Material painter) : Texture(width, height)
{
    /// <summary>A material with a shader from <see cref="Shader.Bake"/>.</summary>
    public Material Painter { get; } = painter;
}
