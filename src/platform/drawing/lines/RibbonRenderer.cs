namespace Apsis.Platform;

/// <summary>The look that lines and trails share: an anti-aliased band through points, facing the camera.</summary>
public abstract class RibbonRenderer() : Renderer(DefaultMaterial)
{
    private static readonly Material DefaultMaterial = Material.Line();

    private readonly Mesh mesh = new();
    private (float At, Color Color)[] ownStops = [];
    private Gradient? ownGradient;

    /// <summary>In world units, whatever the object's scale.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>Multiplies the width from the first point (0) to the last (1).</summary>
    public Curve? WidthCurve { get; set; }

    /// <summary>Limits the width on screen, in pixels of a view 720 high, before the width curve applies.</summary>
    public (float Min, float Max) PixelWidth { get; set; } = (1f, float.MaxValue);

    /// <summary>The colour from the first point (0) to the last (1).</summary>
    public Gradient Gradient { get; set; } = Gradient.White;

    /// <summary>Gives the whole length one colour.</summary>
    public void SetColor(Color color)
    {
        foreach (ref var stop in OwnStops())
        {
            stop.Color = color;
        }
    }

    /// <summary>Sets the alpha of every stop of the gradient.</summary>
    public void SetAlpha(float alpha)
    {
        foreach (ref var stop in OwnStops())
        {
            stop.Color.A = alpha;
        }
    }

    protected void DrawRibbon(DrawList list, ReadOnlySpan<Vector3> points, bool closed, Matrix4x4 model)
    {
        var length = LengthOf(points, closed);
        if (!(length > 0f))
        {
            return;
        }

        mesh.Clear();
        var travelled = 0f;
        var count = points.Length;
        mesh.Reserve(2 * (count + 1), 6 * count);
        for (var i = 0; i < (closed ? count + 1 : count); i++)
        {
            var point = points[i % count];
            var before = points[closed ? (i + count - 1) % count : Math.Max(i - 1, 0)];
            var after = points[closed ? (i + 1) % count : Math.Min(i + 1, count - 1)];
            travelled += i > 0 ? Vector3.Distance(before, point) : 0f;
            AddRung(point, (point - before).Normalized + (after - point).Normalized, travelled / length);
        }

        list.Add(new DrawCall(mesh, Material, model, new Vector4(Width, PixelWidth.Min, PixelWidth.Max, 0f)));
    }

    private static float LengthOf(ReadOnlySpan<Vector3> points, bool closed)
    {
        var length = closed && points.Length > 0 ? Vector3.Distance(points[^1], points[0]) : 0f;
        for (var i = 1; i < points.Length; i++)
        {
            length += Vector3.Distance(points[i - 1], points[i]);
        }

        return length;
    }

    /// <summary>Copies the gradient once, so that edits neither allocate nor alter other lines.</summary>
    private Span<(float At, Color Color)> OwnStops()
    {
        if (Gradient != ownGradient)
        {
            ownStops = Gradient.Stops.ToArray();
            Gradient = ownGradient = new Gradient(ownStops);
        }

        return ownStops;
    }

    /// <summary>Both edges start on the centre line; the shader spreads them across the view.</summary>
    private void AddRung(Vector3 point, Vector3 tangent, float along)
    {
        var color = Gradient.Evaluate(along);
        var taper = new Vector2(WidthCurve?.Evaluate(along) ?? 1f, 0f);
        var left = mesh.Add(new Vertex(point, tangent, new Vector2(along, -1f), color, taper));
        var right = mesh.Add(new Vertex(point, tangent, new Vector2(along, 1f), color, taper));
        if (left > 0)
        {
            mesh.AddQuad(left - 2, left, right, right - 2);
        }
    }
}
