/*
 * Lays out one picture and saves it: the chart fills the left side, with the heading and up to two
 * outcome maps in a column on the right. The stored solution is optional, and each part copes
 * without it. Both maps vary a launch over the same grid, but the upper one lets the probe coast,
 * while the lower one puts the launch into the stored line and flies the rest of its steps.
 */
using SkiaSharp;

namespace Apsis.Missions;

/// <summary>Draws a mission with its stored solution, beside maps of the outcome over launch angle and power.</summary>
internal static class PlotCommand
{
    private const int Width = 1680;
    private const int Height = 860;

    private static readonly SKRect ChartFrame = SKRect.Create(30f, 30f, 840f, 800f);
    private static readonly SKRect UnsteeredFrame = SKRect.Create(930f, 260f, 720f, 225f);
    private static readonly SKRect SteeredFrame = SKRect.Create(930f, 580f, 720f, 225f);

    public static void Run(Assignment assignment, string path)
    {
        var solution = Solution.Of(assignment.Mission);
        using var sketch = new Sketch(Width, Height);
        new Chart(sketch, ChartFrame, assignment.System, solution).Draw();
        DrawHeading(sketch, assignment);
        // A laser level starts with its craft already in orbit, so it has no launch angle and
        // power to map.
        if (!assignment.System.UsesLaser)
        {
            DrawMaps(sketch, assignment, solution?.Win);
        }

        sketch.Save(path);
    }

    private static void DrawHeading(Sketch sketch, Assignment assignment)
    {
        var (level, left) = (assignment.Mission.Level, UnsteeredFrame.Left);
        // Probes of the same type and fuel share one entry with their count, and a single infinite
        // one among them turns the count into ∞.
        var probes = level.probes
            .GroupBy(probe => $"{probe.probeType}, fuel {probe.fuel}")
            .Select(alike => $"{(alike.Any(probe => probe.infinite) ? "∞" : alike.Count())} × {alike.Key}");
        sketch.Text(assignment.Title.Trim(), new Vector2(left, 58f), Theme.Text, size: 32f);
        sketch.Paragraph(level.Notes ?? "", new Vector2(left, 92f), UnsteeredFrame.Width, Theme.Text);
        sketch.Text(string.Join("      ", probes), new Vector2(left, 176f), Theme.Muted);

        (string Name, Color Color)[] legend = [("win", Theme.Accent), ("stars", Theme.Gold), ("burn", Theme.Alert)];
        foreach (var (index, (name, color)) in legend.Index())
        {
            var start = new Vector2(left + 110f * index, 200f);
            sketch.Line(start, start + new Vector2(24f, 0f), color, width: 2f);
            sketch.Text(name, start + new Vector2(32f, 5f), Theme.Muted);
        }
    }

    private static void DrawMaps(Sketch sketch, Assignment assignment, Line? line)
    {
        // With several launches only the last is varied. Null, for want of a line or a launch,
        // makes the upper map use time 0 and mark nothing.
        var stored = line?.Steps.OfType<LaunchStep>().LastOrDefault();
        new OutcomeMap(sketch, UnsteeredFrame)
            .Draw("Angle and power, unsteered", stored, launch => LaunchGrid.Coast(assignment.System, launch));
        if (line is not null && stored is not null)
        {
            // The position of the same step as stored. Replacing just that one keeps the earlier
            // launches and the later steering as they are in the solution.
            var index = line.Steps.Index().Last(step => step.Item is LaunchStep).Index;
            new OutcomeMap(sketch, SteeredFrame)
                .Draw("Flown on as in the solution", stored, launch => assignment.Estimate(line.With(index, launch)));
        }
    }
}
