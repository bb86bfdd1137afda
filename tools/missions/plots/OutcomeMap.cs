using SkiaSharp;

namespace Apsis.Missions;

/// <summary>What comes of each launch of the grid, with the angle across and the power up.</summary>
internal sealed class OutcomeMap(Sketch sketch, SKRect frame)
{
    /// <param name="caption">Stands above the map.</param>
    /// <param name="stored">The launch that is marked, whose moment all others share.</param>
    /// <param name="fly">Gives a launch's outcome, on any thread.</param>
    public void Draw(string caption, LaunchStep? stored, Func<LaunchStep, Outcome> fly)
    {
        var outcomes = LaunchGrid.Launches(stored?.At ?? 0f)
            .AsParallel().AsOrdered().WithDegreeOfParallelism(Workers.Count).Select(fly).ToArray();
        sketch.Box(frame, Theme.Surface);
        var cell = new SKSize(frame.Width / LaunchGrid.Angles, frame.Height / LaunchGrid.Powers);
        foreach (var (index, outcome) in outcomes.Index())
        {
            var (row, column) = Math.DivRem(index, LaunchGrid.Angles);
            var corner = new SKPoint(frame.Left + column * cell.Width, frame.Bottom - (row + 1) * cell.Height);
            sketch.Box(SKRect.Create(corner, cell), ColorOf(outcome));
        }

        var gold = outcomes.Average(outcome => outcome.Medal == Medal.Gold ? 1f : 0f);
        var won = outcomes.Average(outcome => outcome.IsWin ? 1f : 0f);
        var shares = $"{won:0.0%} win, {gold:0.0%} gather enough for Gold";
        var above = new Vector2(frame.Left, frame.Top - 10f);
        sketch.Text(caption, above, Theme.Text);
        sketch.Text(shares, above with { X = frame.Right }, Theme.Muted, align: SKTextAlign.Right);
        DrawAxes();
        if (stored is not null)
        {
            sketch.Ring(ToPixels(stored.Angle + 0.5f, stored.Power), 8f, Theme.Accent, width: 2f);
        }
    }

    /// <summary>Data that does not win the mission by itself is drawn dim.</summary>
    private static Color ColorOf(Outcome outcome)
    {
        var color = outcome.Medal switch
        {
            Medal.Gold => Theme.Gold,
            Medal.Silver => Theme.Silver,
            Medal.Bronze => Theme.Bronze,
            _ => outcome.IsWin ? Theme.Text : outcome.Score > 0f ? Theme.Faint : Color.Clear,
        };
        return outcome.IsWin ? color : color.WithAlpha(0.45f * color.A);
    }

    private Vector2 ToPixels(float angle, float power) =>
        new(frame.Left + angle / 360f * frame.Width, frame.Bottom - power / 100f * frame.Height);

    private void DrawAxes()
    {
        for (var angle = 0; angle <= 360; angle += 45)
        {
            sketch.Text($"{angle}°", ToPixels(angle, 0f) + new Vector2(0f, 20f), Theme.Muted, 13f, SKTextAlign.Center);
        }

        for (var power = 0; power <= 100; power += 50)
        {
            sketch.Text($"{power}", ToPixels(0f, power) + new Vector2(-8f, 4f), Theme.Muted, 13f, SKTextAlign.Right);
        }
    }
}
