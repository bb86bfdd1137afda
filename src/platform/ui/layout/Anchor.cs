namespace Apsis.Platform;

/// <summary>One of nine places in a rectangle.</summary>
public enum Anchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public static class AnchorExtensions
{
    extension(Anchor anchor)
    {
        /// <summary>The place as fractions from the bottom left, as anchors and pivots take it.</summary>
        public Vector2 Point => new((int)anchor % 3 / 2f, 1f - (int)anchor / 3 / 2f);

        /// <summary>The share of any spare room that goes to the left of, or above, what is aligned.</summary>
        public float Lead(LayoutAxis axis) => axis == LayoutAxis.Horizontal ? anchor.Point.X : 1f - anchor.Point.Y;
    }
}
