namespace Apsis.Platform;

/// <summary>An image for materials and the interface, with its origin at the bottom left.</summary>
public abstract class Texture(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Blends neighbouring pixels; otherwise the nearest one is taken.</summary>
    public bool IsSmooth { get; init; } = true;

    /// <summary>Tiles the plane; otherwise the edge pixels continue.</summary>
    public bool Repeats { get; init; }
}
