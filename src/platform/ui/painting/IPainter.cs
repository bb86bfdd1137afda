namespace Apsis.Platform;

/// <summary>
/// What a host must be able to draw for the interface. Shapes are in local units with y up; angles are degrees
/// clockwise from straight up.
/// </summary>
public interface IPainter
{
    /// <summary>From local units to screen pixels, for everything that follows.</summary>
    Matrix3x2 Transform { set; }

    void PushClip(Rect area);

    /// <summary>Confines drawing to a slice of the circle round the area.</summary>
    void PushSectorClip(Rect area, float startAngle, float sweep);

    void PopClip();

    /// <summary>
    /// Fills a box, or draws a line just inside its edge when <paramref name="borderWidth"/> is above 0.
    /// </summary>
    void DrawBox(Rect area, float cornerRadius, float borderWidth, Color color);

    /// <summary>Draws part of the circle that fits in the area, with round ends.</summary>
    void DrawArc(Rect area, float width, float startAngle, float sweep, Color color);

    /// <summary>Fills the area with a colour that eases away to nothing.</summary>
    void DrawFade(Rect area, Fade fade, Color color);

    /// <summary>Strokes a path with round ends, or fills it when <paramref name="strokeWidth"/> is 0.</summary>
    void DrawPath(VectorPath path, float strokeWidth, Color color);

    /// <summary>Draws glyphs on one baseline, each at its offset along it from the origin.</summary>
    void DrawGlyphs(Font font, ReadOnlySpan<ushort> glyphs, ReadOnlySpan<float> offsets, Vector2 origin, Color color);

    void DrawTexture(Texture texture, Rect area, Rect uv, float cornerRadius, Color color);

    /// <summary>Frosts what has been drawn so far under the area.</summary>
    void Blur(Rect area, float cornerRadius, float radius, float alpha);
}
