namespace Apsis.Platform;

/// <summary>An upright rectangle, given by its bottom-left corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public readonly float XMin => X;
    public readonly float YMin => Y;
    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2f;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2f, size);

    /// <summary>The lower and left edges belong to the rectangle; the upper and right ones do not.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>Grown on every side; a negative margin shrinks it.</summary>
    public readonly Rect Inflated(float margin) =>
        new(X - margin, Y - margin, Width + 2f * margin, Height + 2f * margin);

    public override readonly string ToString() => $"({X}, {Y}, {Width} x {Height})";
}
