/*
 * Stands in for a real painter so that tests can examine what a frame drew. Each recording call
 * converts its geometry with the Transform set at that moment and appends to a list, so entries
 * keep paint order and later transforms do not alter them. Calls with empty bodies leave no trace.
 */
namespace Apsis.Platform.Tests;

/// <summary>Notes the boxes and runs of glyphs that are painted, in screen pixels.</summary>
public sealed class RecordingPainter : IPainter
{
    public Matrix3x2 Transform { private get; set; }

    public List<(Rect Area, Color Color)> Boxes { get; } = [];

    public List<(Font Font, int Length, Vector2 Origin, Color Color)> Runs { get; } = [];

    /// <summary>
    /// A history of the clips pushed, not the active stack, since PopClip removes nothing.
    /// </summary>
    public List<Rect> Clips { get; } = [];

    public int PathCount { get; private set; }

    public void PushClip(Rect area) => Clips.Add(OnScreen(area));

    public void DrawBox(Rect area, float cornerRadius, float borderWidth, Color color) =>
        Boxes.Add((OnScreen(area), color));

    /// <summary>
    /// Only the origin is transformed; the font keeps its unscaled size.
    /// </summary>
    public void DrawGlyphs(
        Font font, ReadOnlySpan<ushort> glyphs, ReadOnlySpan<float> offsets, Vector2 origin, Color color) =>
        Runs.Add((font, glyphs.Length, Vector2.Transform(origin, Transform), color));

    public void DrawPath(VectorPath path, float strokeWidth, Color color) => PathCount++;

    public void PushSectorClip(Rect area, float startAngle, float sweep) { }

    public void PopClip() { }

    public void DrawArc(Rect area, float width, float startAngle, float sweep, Color color) { }

    public void DrawFade(Rect area, Fade fade, Color color) { }

    public void DrawTexture(Texture texture, Rect area, Rect uv, float cornerRadius, Color color) { }

    public void Blur(Rect area, float cornerRadius, float radius, float alpha) { }

    /// <summary>
    /// Transforms two opposite corners, which is exact for moves and scales.
    /// </summary>
    private Rect OnScreen(Rect area) =>
        Rect.FromCorners(Vector2.Transform(area.Min, Transform), Vector2.Transform(area.Max, Transform));
}
