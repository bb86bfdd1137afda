namespace Apsis.Game;

/// <summary>One ring around a target, or the front of a transmission.</summary>
public sealed class TargetRing : Component
{
    public required LineRenderer lineRenderer;
    public required CircleLine circleDrawer;

    /// <summary>Make the line as wide as the ring's object is large.</summary>
    public bool inferLineWidth = true;

    public float lineWidthMultiplier = 1f;

    /// <summary>Twice the circle's local radius: around a body, that is the ring's radius in body radii.</summary>
    public float Radius => circleDrawer.HorizontalRadius + circleDrawer.VerticalRadius;

    public void SetRadius(float radius)
    {
        circleDrawer.HorizontalRadius = circleDrawer.VerticalRadius = radius;
        circleDrawer.Draw();
    }

    public void SetColor(Color color) => lineRenderer.SetColor(color);

    public void SetAlpha(float value) => lineRenderer.SetAlpha(value);

    protected override void HandleStart() =>
        lineRenderer.Width *= inferLineWidth ? MathF.Max(Transform.WorldScale.Y, 1f) : lineWidthMultiplier;
}
