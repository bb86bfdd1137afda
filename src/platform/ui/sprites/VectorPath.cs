namespace Apsis.Platform;

/// <summary>An outline of straight and cubic segments. Where filled outlines overlap, they cut holes.</summary>
public sealed class VectorPath
{
    public enum Verb
    {
        Move,
        Line,
        Cubic,
        Close,
    }

    /// <summary>A step to <paramref name="End"/>; only cubics use the two handles.</summary>
    public readonly record struct Segment(Verb Verb, Vector2 End, Vector2 Handle1 = default, Vector2 Handle2 = default);

    private const int StepsPerCurve = 8;

    private readonly Segment[] segments;

    private VectorPath(Segment[] segments) => this.segments = segments;

    public ReadOnlySpan<Segment> Segments => segments;

    /// <summary>The outline as short straight pieces.</summary>
    private List<(Vector2 From, Vector2 To)> Edges => field ??= Flatten();

    /// <summary>Reads SVG path data: M, L, H, V, C, Q, Z and circular A, absolute or relative.</summary>
    /// <exception cref="FormatException">The data holds anything else.</exception>
    public static VectorPath Parse(string data) => new(new PathReader(data).ReadAll());

    /// <summary>Meaningful for closed outlines.</summary>
    public bool Encloses(Vector2 point) => Edges.Count(edge => CrossesRightOf(point, edge.From, edge.To)) % 2 == 1;

    public bool IsNear(Vector2 point, float reach) => Edges.Any(edge => Distance(point, edge.From, edge.To) <= reach);

    private static bool CrossesRightOf(Vector2 point, Vector2 a, Vector2 b) =>
        (a.Y > point.Y) != (b.Y > point.Y) && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y));

    private static float Distance(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = a == b ? 0f : Scalar.Clamp01(Vector2.Dot(point - a, b - a) / Vector2.DistanceSquared(a, b));
        return Vector2.Distance(point, Vector2.Lerp(a, b, along));
    }

    private static Vector2 OnCurve(Vector2 start, Segment curve, float t)
    {
        var u = 1f - t;
        return u * u * u * start + 3f * u * t * (u * curve.Handle1 + t * curve.Handle2) + t * t * t * curve.End;
    }

    private List<(Vector2, Vector2)> Flatten()
    {
        var edges = new List<(Vector2, Vector2)>();
        var pen = Vector2.Zero;
        foreach (var segment in segments)
        {
            if (segment.Verb == Verb.Cubic)
            {
                for (var i = 0f; i < StepsPerCurve; i++)
                {
                    edges.Add(
                        (OnCurve(pen, segment, i / StepsPerCurve), OnCurve(pen, segment, (i + 1) / StepsPerCurve)));
                }
            }
            else if (segment.Verb != Verb.Move)
            {
                edges.Add((pen, segment.End));
            }

            pen = segment.End;
        }

        return edges;
    }
}
