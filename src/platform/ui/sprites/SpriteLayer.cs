namespace Apsis.Platform;

/// <summary>
/// One path of a sprite: stroked, or filled when its stroke width is 0. The image's colour multiplies it.
/// </summary>
public sealed record SpriteLayer(VectorPath Path, float StrokeWidth, Color Color)
{
    public static SpriteLayer Stroke(string path, float width) => new(VectorPath.Parse(path), width, Color.White);

    public static SpriteLayer Fill(string path, float opacity = 1f) =>
        new(VectorPath.Parse(path), 0f, Color.White.WithAlpha(opacity));

    internal bool Covers(Vector2 point) =>
        StrokeWidth > 0f ? Path.IsNear(point, StrokeWidth / 2f) : Path.Encloses(point);
}
