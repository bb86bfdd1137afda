using System.Runtime.InteropServices;

namespace Apsis.Platform;

/// <summary>Draws the path that its object has lately taken. Width and colour run from the head to the tail.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private readonly List<(Vector3 Position, double Time)> marks = [];
    private readonly List<Vector3> path = [];

    /// <summary>Scaled seconds for which a point of the path stays.</summary>
    public float Lifetime { get; set; } = 5f;

    /// <summary>World units between recorded points.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>While this is off the trail stays behind and runs out.</summary>
    public bool Emitting { get; set; } = true;

    public void Clear() => marks.Clear();

    protected internal override void Draw(DrawList list)
    {
        path.Clear();
        if (Emitting && marks.Count > 0 && marks[^1].Position != Transform.Position)
        {
            path.Add(Transform.Position);
        }

        for (var i = marks.Count - 1; i >= 0; i--)
        {
            path.Add(i == 0 ? Tail() : marks[i].Position);
        }

        DrawRibbon(list, CollectionsMarshal.AsSpan(path), closed: false, Matrix4x4.Identity);
    }

    protected override void HandleLateFrame()
    {
        DropExpiredMarks();
        var position = Transform.Position;
        if (Emitting && (marks.Count == 0 || Vector3.Distance(marks[^1].Position, position) > MinVertexDistance))
        {
            marks.Add((position, Time.Now));
        }
    }

    /// <summary>One expired mark is kept while it has a live successor, for the tail to glide away from.</summary>
    private void DropExpiredMarks()
    {
        var expired = 0;
        while (expired < marks.Count && marks[expired].Time < Time.Now - Lifetime)
        {
            expired++;
        }

        marks.RemoveRange(0, expired == marks.Count ? expired : Math.Max(expired - 1, 0));
    }

    private Vector3 Tail()
    {
        if (marks is not [var oldest, var next, ..] || next.Time <= oldest.Time)
        {
            return marks[0].Position;
        }

        var expiredShare = (float)((Time.Now - Lifetime - oldest.Time) / (next.Time - oldest.Time));
        return Vector3.Lerp(oldest.Position, next.Position, Scalar.Clamp01(expiredShare));
    }
}
