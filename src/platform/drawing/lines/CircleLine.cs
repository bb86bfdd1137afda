namespace Apsis.Platform;

/// <summary>Fills the line renderer on its object with a closed circle or ellipse in the object's xy plane.</summary>
public sealed class CircleLine : Component
{
    public float HorizontalRadius { get; set; } = 1f;

    public float VerticalRadius { get; set; } = 1f;

    public int Segments { get; set; } = 128;

    /// <summary>Applies the radii to the line.</summary>
    public void Draw()
    {
        var line = Require<LineRenderer>();
        line.UseWorldSpace = false;
        line.Loop = true;
        line.PositionCount = Segments;
        for (var i = 0; i < Segments; i++)
        {
            var (sin, cos) = float.SinCosPi(2f * i / Segments);
            line.SetPosition(i, new Vector3(sin * HorizontalRadius, cos * VerticalRadius, 0f));
        }
    }

    protected override void HandleCreate() => Draw();
}
