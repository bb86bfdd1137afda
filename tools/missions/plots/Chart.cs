/*
 * Draws a map of the level from two flights, which the constructor replays with their tracks: the
 * winning line and the one for the stars. The winning flight also decides at what moment each body
 * is shown. The extent of bodies, stars and paths then fixes one scale and one centre, through
 * which ToPixels maps all that Draw puts on the sketch. Either flight may be missing, and the
 * chart then shows the level without that path.
 */
using SkiaSharp;

namespace Apsis.Missions;

/// <summary>A mission from above with the paths of its lines. Bodies stand where the winning line meets them.</summary>
internal sealed class Chart
{
    private const float Margin = 50f;

    /// <summary>Scene units between the lines of the grid.</summary>
    private const float GridStep = 10f;

    /// <summary>A path is followed this far beyond the bodies at the most, as a share of their spread.</summary>
    private const float Overshoot = 0.6f;

    private readonly Sketch sketch;
    private readonly SKRect frame;
    private readonly SystemModel system;
    private readonly LevelModel? win;
    private readonly LevelModel? bold;
    private readonly Vector2 middle;
    private readonly float pixelsPerUnit;

    public Chart(Sketch sketch, SKRect frame, SystemModel system, Solution? solution)
    {
        (this.sketch, this.frame, this.system) = (sketch, frame, system);
        (win, bold) = (Trace(solution?.Win), Trace(solution?.Stars));
        // FindExtent reads both flights, so they are traced first. ToPixels depends on the two
        // fields set below and can't be used before them.
        var (min, max) = FindExtent();
        middle = (min + max) / 2f;
        // The smaller scale serves both axes, so circles stay round and everything fits. A frame
        // of 840 by 800 leaves 740 by 700 inside the margins; an extent of 74 by 100 units would
        // allow 10 and 7, and 7 is taken.
        pixelsPerUnit = Math.Min(
            (frame.Width - 2f * Margin) / (max.X - min.X), (frame.Height - 2f * Margin) / (max.Y - min.Y));
    }

    /// <summary>
    /// Later shapes cover earlier ones, so the grid, which also paints the background, must come
    /// first, and the winning path lies over the one for the stars.
    /// </summary>
    public void Draw() => sketch.Clipped(frame, () =>
    {
        DrawGrid();
        foreach (var body in Enumerable.Range(0, system.Bodies.Length))
        {
            DrawRails(body);
            DrawBody(body);
        }

        DrawPaths(bold, Theme.Gold.WithAlpha(0.6f), width: 1.2f);
        DrawPaths(win, Theme.Accent, width: 2f);
        foreach (var signal in win?.SentSignals ?? [])
        {
            // The small ring marks where the signal was sent at a fixed size, and the faint one
            // shows its full range to scale.
            sketch.Ring(ToPixels(signal.Origin), 6f, Theme.Text);
            sketch.Ring(ToPixels(signal.Origin), signal.Range * pixelsPerUnit, Theme.Text.WithAlpha(0.2f));
        }

        foreach (var star in system.Mission.Stars)
        {
            sketch.Disc(ToPixels(star), 3.5f, Theme.Gold);
            sketch.Ring(ToPixels(star), Math.Max(7f, CraftScale.StarReach * pixelsPerUnit), Theme.Gold);
        }
    });

    /// <summary>
    /// Tracks are kept only by a level made with keepsTracks, as LevelModel.Trace does, hence the
    /// null-forgiving operator.
    /// </summary>
    private static IEnumerable<TrackPoint> PointsOf(LevelModel? level) =>
        level?.Crafts.SelectMany(craft => craft.Track!) ?? [];

    /// <summary>
    /// Starts from an inverted box, so that the first point replaces both corners.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) BoxAround(IEnumerable<Vector2> points) =>
        points.Aggregate(
            (Min: new Vector2(float.MaxValue), Max: new Vector2(float.MinValue)),
            (box, point) => (Vector2.Min(box.Min, point), Vector2.Max(box.Max, point)));

    private LevelModel? Trace(Line? line) => line is null ? null : LevelModel.Trace(system, line);

    private (Vector2 Min, Vector2 Max) FindExtent()
    {
        var bodies = Enumerable.Range(0, system.Bodies.Length).Select(body => Met(body).View).ToArray();
        Vector2[] fixtures =
        [
            .. bodies.Select(body => body.Position.XY - new Vector2(CraftScale.OuterRing * body.Radius)),
            .. bodies.Select(body => body.Position.XY + new Vector2(CraftScale.OuterRing * body.Radius)),
            .. system.Mission.Stars.Select(star => star.XY),
        ];
        var (min, max) = BoxAround(fixtures);
        // A stray path can't shrink the rest of the chart to nothing. If the bodies and stars fill
        // (0, 0) to (30, 40), the diagonal is 50 and the reach 30, so a path point at x = 100
        // counts as x = 60. Only the extent is clamped; the path itself is drawn in full and cut
        // off by the frame.
        var reach = new Vector2(Overshoot * Vector2.Distance(min, max));
        var paths = PointsOf(win).Concat(PointsOf(bold))
            .Select(point => Vector2.Clamp(point.Position.XY, min - reach, max + reach));
        return BoxAround(fixtures.Concat(paths));
    }

    /// <summary>Home as it is at the launch, and any other body at the closest approach to it.</summary>
    private (BodyView View, float Time) Met(int body)
    {
        // Without a winning flight this leaves a single default point, whose time of 0 puts all
        // bodies at their starting places.
        var points = PointsOf(win).DefaultIfEmpty();
        var time = body == system.Home
            ? points.First().Time
            : points.MinBy(point => Vector3.Distance(point.Position, system.At(point.Time)[body].Position)).Time;
        return (system.At(time)[body], time);
    }

    /// <summary>
    /// Pixels count downwards and the scene's y upwards, hence the negative scale.
    /// </summary>
    private Vector2 ToPixels(Vector3 position) =>
        new Vector2(frame.MidX, frame.MidY) + (position.XY - middle) * new Vector2(pixelsPerUnit, -pixelsPerUnit);

    private void DrawGrid()
    {
        sketch.Box(frame, Theme.Surface);
        // The remainder keeps the lines in step with the scene's origin wherever that falls. With
        // the origin at pixel 450 and a step of 80, they start at 50 and run through 450.
        var (origin, step) = (ToPixels(Vector3.Zero), GridStep * pixelsPerUnit);
        for (var x = origin.X % step; x < frame.Right; x += step)
        {
            sketch.Line(new Vector2(x, frame.Top), new Vector2(x, frame.Bottom), Theme.Line.WithAlpha(0.05f));
        }

        for (var y = origin.Y % step; y < frame.Bottom; y += step)
        {
            sketch.Line(new Vector2(frame.Left, y), new Vector2(frame.Right, y), Theme.Line.WithAlpha(0.05f));
        }
    }

    /// <summary>Dots a quarter of a second apart, from the start to a little after the flight.</summary>
    private void DrawRails(int body)
    {
        // A flight of 25 seconds gives dots up to 35; with no flight they stop at 10, and a very
        // long one is capped at 70.
        for (var time = 0f; time < Math.Min(win?.Now ?? 0f, 60f) + 10f; time += 0.25f)
        {
            sketch.Disc(ToPixels(system.At(time)[body].Position), 1f, Theme.Faint);
        }
    }

    private void DrawBody(int body)
    {
        var (definition, view) = (system.Bodies[body], Met(body).View);
        var (center, radius) = (ToPixels(view.Position), view.Radius * pixelsPerUnit);
        float[] rings = definition.objective switch
        {
            ObjectiveType.None => [],
            ObjectiveType.Scan => [CraftScale.InnerRing, CraftScale.MiddleRing, CraftScale.OuterRing],
            _ => [CraftScale.OuterRing],
        };
        Array.ForEach(rings, ring => sketch.Ring(center, ring * radius, Theme.Muted.WithAlpha(0.45f)));
        // At least 2 pixels, so that a small body stays visible on a wide chart.
        sketch.Disc(center, Math.Max(radius, 2f), definition.isHome ? Theme.Text : Theme.Muted);

        var role = definition.isHome ? " (home)" : rings is [] ? "" : $" ({definition.objective})".ToLowerInvariant();
        // The label clears the last ring listed, or the disc itself if there are none: a bare body
        // of 20 pixels gets its text 38 below the centre.
        var below = new Vector2(0f, rings.LastOrDefault(1f) * radius + 18f);
        sketch.Text($"{definition.bodyType}{role}", center + below, Theme.Text, align: SKTextAlign.Center);
    }

    private void DrawPaths(LevelModel? level, Color color, float width)
    {
        foreach (var track in level?.Crafts.Select(craft => craft.Track!) ?? [])
        {
            // Pairs each point with the next within one craft's track, so no line joins two
            // crafts. A segment takes its colour from its later point.
            foreach (var (from, to) in track.Zip(track.Skip(1)))
            {
                sketch.Line(ToPixels(from.Position), ToPixels(to.Position), to.IsBurning ? Theme.Alert : color, width);
            }
        }
    }
}
