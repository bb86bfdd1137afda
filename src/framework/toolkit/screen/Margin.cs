namespace Apsis.Framework;

/// <summary>Insets from the four edges of a rectangle.</summary>
public struct Margin(float left, float right, float top, float bottom)
{
    public float left = left;
    public float right = right;
    public float top = top;
    public float bottom = bottom;

    public readonly float Width => left + right;
    public readonly float Height => top + bottom;

    /// <summary>Shrinks the rectangle; a margin larger than it gives a negative size.</summary>
    public readonly Rect ApplyTo(Rect rect) =>
        new(rect.X + left, rect.Y + bottom, rect.Width - Width, rect.Height - Height);
}
