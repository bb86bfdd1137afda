namespace Apsis.Orbital;

/// <summary>
/// Draws the predicted path of a body, with optional time marks. It sits with a line renderer on a child of the
/// body's object. Points are physics positions times the engine's scene factor.
/// </summary>
public sealed partial class Trajectory : Component
{
    /// <summary>A point closer than this to the one before is left out.</summary>
    public float minVertexDistance = 0.1f;

    /// <summary>A path of more points is drawn through this many of them, evenly chosen.</summary>
    public int maxPoints = 1000;

    /// <summary>Keeps the predicted states too, for finding intercepts.</summary>
    public bool recordData;

    private readonly List<TrajPoint> points = [];
    private TrajectoryData trajectoryData = new();
    private Vector3? lastPoint;

    /// <summary>Starts the path afresh at a physics time.</summary>
    public void Init(float worldTime)
    {
        Cleanup();
        points.Clear();
        (lastPoint, lastTimeMark, trajectoryData) = (null, worldTime, new TrajectoryData());
        Redraw();
    }

    public void AddPoint(Vector3 point, float pointTime)
    {
        if (lastPoint is { } last && Vector3.Distance(last, point) < minVertexDistance)
        {
            return;
        }

        MarkTimeIfDue(point, pointTime, heading: point - (lastPoint ?? point));
        lastPoint = point;
        points.Add(new TrajPoint(point, pointTime));
    }

    public void AddData(Vector3 r, Vector3 v, float t) => trajectoryData.AddPoint(r, v, t);

    public TrajectoryData GetData() => trajectoryData;

    public void MoveAll(Vector3d moveBy)
    {
        var offset = moveBy.ToVector3();
        for (var i = 0; i < points.Count; i++)
        {
            points[i] = points[i] with { p = points[i].p + offset };
        }

        lastPoint += offset;
        trajectoryData.MoveAll(offset);
        MoveTimeMarks(offset);
        Redraw();
    }

    protected override void HandleStart()
    {
        if (Get<NBody>() is not null)
        {
            Log.Warning("Trajectory should be attached to a child of an Nbody (not directly)");
        }

        FindLabelCanvas();
    }

    protected override void HandleFrame()
    {
        if (Orrex.Instance is not { trajectoryPrediction: true } engine)
        {
            return;
        }

        var now = engine.GetPhysicalTime();
        var passed = 0;
        while (passed < points.Count && points[passed].worldTime < now)
        {
            passed++;
        }

        points.RemoveRange(0, passed);
        DropTimeMarksBefore(now);
        Redraw();
    }

    protected override void HandleDestroy() => Cleanup();

    private void Redraw()
    {
        if (!TryGet<LineRenderer>(out var line))
        {
            return;
        }

        var engine = Orrex.Required;
        var count = line.PositionCount = Math.Min(points.Count, Math.Max(maxPoints, 2));
        var stride = (points.Count - 1.0) / Math.Max(count - 1, 1);
        for (var i = 0; i < count; i++)
        {
            line.SetPosition(i, engine.MapToScene(points[(int)Math.Round(i * stride)].p));
        }
    }

    private readonly record struct TrajPoint(Vector3 p, float worldTime);
}
