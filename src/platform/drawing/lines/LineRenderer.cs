using System.Runtime.InteropServices;

namespace Apsis.Platform;

/// <summary>Draws a line through a list of points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    private readonly List<Vector3> points = [];

    /// <summary>The points are world positions; otherwise they move, turn and scale with the object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>Raising the count adds points at the origin.</summary>
    public int PositionCount
    {
        get => points.Count;
        set
        {
            var kept = Math.Min(points.Count, value);
            CollectionsMarshal.SetCount(points, value);
            Positions[kept..].Clear();
        }
    }

    public Span<Vector3> Positions => CollectionsMarshal.AsSpan(points);

    public void SetPosition(int index, Vector3 position) => points[index] = position;

    /// <summary>Replaces all the points, and so their count.</summary>
    public void SetPositions(params ReadOnlySpan<Vector3> positions)
    {
        points.Clear();
        points.AddRange(positions);
    }

    protected internal override void Draw(DrawList list) =>
        DrawRibbon(list, Positions, Loop, UseWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld);
}
