namespace Apsis.Platform;

public enum LayoutAxis
{
    Horizontal,
    Vertical,
}

/// <summary>Lets layout code be written once for both axes.</summary>
public static class LayoutAxisExtensions
{
    extension(Vector2 v)
    {
        public float Along(LayoutAxis axis) => axis == LayoutAxis.Horizontal ? v.X : v.Y;

        public Vector2 With(LayoutAxis axis, float value) =>
            axis == LayoutAxis.Horizontal ? v with { X = value } : v with { Y = value };
    }
}
