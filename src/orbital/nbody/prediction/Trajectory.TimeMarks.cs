/*
 * Drops a marker, and a label if a canvas was found, at path points as AddPoint accepts them,
 * spaced by physics time. Marks wait in a queue, oldest first, until HandleFrame passes their time
 * or Cleanup drops them all. FindLabelCanvas runs at start, and markers made before it has found a
 * canvas get no label.
 */
using System.Globalization;

namespace Apsis.Orbital;

// The markers and labels that show when the body will be where.
public sealed partial class Trajectory
{
    /// <summary>Placed along the path, with its forward axis turned along it.</summary>
    public Template? timeMarkerTemplate;

    /// <summary>The physics time between markers.</summary>
    public float timeMarkInterval = 2;

    /// <summary>A label that gives each marker's time, on the engine's trajectory canvas.</summary>
    public Template? textTemplate;

    /// <summary>Turns the labels with their markers.</summary>
    public bool rotateText;

    private readonly Queue<TimeMark> timeMarks = [];
    /// <summary>
    /// Init sets this to the path's start time, so the first mark comes more than one interval
    /// later.
    /// </summary>
    private float lastTimeMark;
    private Canvas? canvas;

    /// <summary>Destroys the markers and labels.</summary>
    public void Cleanup() => DropTimeMarksBefore(float.PositiveInfinity);

    private void FindLabelCanvas()
    {
        if (textTemplate is null)
        {
            return;
        }

        // On either failure canvas stays null and markers appear without labels.
        if (Orrex.Instance?.trajectoryCanvas is not { } holder)
        {
            Log.Error("Text labels require Orrex trajectory Canvas be configured");
        }
        else if (!holder.TryGet(out canvas))
        {
            Log.Error($"No canvas component on {holder.Name}");
        }
    }

    private void MarkTimeIfDue(Vector3 point, float time, Vector3 heading)
    {
        // Marks fall only on path points, so gaps can exceed the interval: with 2, a last mark at
        // 0 and points at 1.5, 2 and 2.3, the mark lands at 2.3.
        if (timeMarkerTemplate is null || time - lastTimeMark <= timeMarkInterval)
        {
            return;
        }

        var engine = Orrex.Required;
        var position = engine.MapToScene(point);
        // Both ends are mapped before subtracting, so the direction is the one seen in the scene.
        var rotation = Quaternion.FromTo(Vector3.UnitZ, position - engine.MapToScene(point - heading));
        var marker = timeMarkerTemplate.Instantiate(position, rotation, engine.markerParent?.Transform);
        SceneObject? label = null;
        if (textTemplate is not null && canvas is not null)
        {
            label = textTemplate.Instantiate(position, rotateText ? rotation : Quaternion.Identity, canvas.Transform);
            label.GetInChildren<Label>()?.Text = time.ToString("F1", CultureInfo.InvariantCulture);
        }

        timeMarks.Enqueue(new TimeMark(marker, label, time));
        lastTimeMark = time;
    }

    private void DropTimeMarksBefore(float time)
    {
        // Stops at the first mark that is not older, which relies on marks being queued in time
        // order.
        while (timeMarks.TryPeek(out var mark) && mark.time < time)
        {
            timeMarks.Dequeue();
            mark.marker.Destroy();
            mark.textObject?.Destroy();
        }
    }

    private void MoveTimeMarks(Vector3 offset)
    {
        var engine = Orrex.Required;
        foreach (var mark in timeMarks)
        {
            // The offset is in the path points' space, so the scene position is unmapped before
            // adding it.
            var position = engine.MapToScene(engine.UnmapFromScene(mark.marker.Transform.Position) + offset);
            mark.marker.Transform.Position = position;
            mark.textObject?.Transform.Position = position;
        }
    }

    private readonly record struct TimeMark(SceneObject marker, SceneObject? textObject, float time);
}
