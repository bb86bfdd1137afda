namespace Apsis.Orbital;

/// <summary>
/// A strip chart. The object travels along x with time, and each value moves a pen up and down whose trail is its
/// line. A camera among the children travels along and shows it.
/// </summary>
public sealed class OXGraph : Component
{
    private static OXGraph? instance;

    /// <summary>A pen: an object with a trail renderer.</summary>
    public required Template trailTemplate;

    /// <summary>Scene units along x per second.</summary>
    public float timeScale = 1;

    private readonly List<GraphLine> graphLines = [];

    static OXGraph() => Statics.OnReset(() => instance = null);

    public static OXGraph? Instance() => instance = instance.OrNull ?? World.Find<OXGraph>();

    /// <summary>Adds a line drawn at value × scale + offset, and returns its index.</summary>
    public int NewGraphLine(Color color, double scale, double offset)
    {
        var pen = trailTemplate.Instantiate(Transform);
        pen.GetInChildren<TrailRenderer>()?.Gradient = Gradient.Solid(color);
        graphLines.Add(new GraphLine(pen, scale, offset));
        return graphLines.Count - 1;
    }

    public void SetValue(int index, double value) => graphLines[index].value = value;

    protected override void HandleStart()
    {
        if (GetInChildren<Camera>() is null)
        {
            Log.Error("Script assumes a Camera attach to a child scene object.");
        }
    }

    protected override void HandleFrame()
    {
        Transform.Position = Transform.Position with { X = (float)Time.Now * timeScale };
        foreach (var line in graphLines)
        {
            line.PlacePen();
        }
    }

    private sealed class GraphLine(SceneObject pen, double scale, double offset)
    {
        public double value;

        public void PlacePen() => pen.Transform.LocalPosition = new Vector3(0, (float)(value * scale + offset), 0);
    }
}
