namespace Apsis.Benchmarks;

/// <summary>Whole frames on software OpenGL, from the one after a scene has loaded.</summary>
internal static class FrameBudget
{
    private const int MenuFrames = 900;

    /// <summary>Milliseconds: a sixtieth of a second.</summary>
    private const double Smooth = 16.7;

    /// <summary>Milliseconds. The screen that players see most leaves the processor room to spare.</summary>
    private const double Spare = 13.5;

    public static IEnumerable<Figure> Measure()
    {
        Tape[] flights = [Tape.OfWin(), Tape.OfCruise()];
        using var game = new WindowedGame();
        return
        [
            .. Judge("hub", Browse(game, Scenes.Hub), Spare),
            .. Judge("level select", Browse(game, Scenes.LevelSelect), Smooth),
            .. Judge("mission", Fly(game, flights), Smooth),
        ];
    }

    /// <summary>The pointer wanders over the screen, lighting up what it passes.</summary>
    private static Timings Browse(WindowedGame game, string scene)
    {
        game.Open(scene);
        return Timings.Of(MenuFrames, () =>
        {
            var sway = new Vector2((float)Math.Sin(Time.RealNow), (float)Math.Sin(0.7 * Time.RealNow));
            InputFeed.MoveMouse(Screen.Size * (Vector2.One + 0.9f * sway) / 2f);
            game.Step();
        });
    }

    private static Timings Fly(WindowedGame game, Tape[] flights)
    {
        var frames = new Timings();
        foreach (var flight in flights)
        {
            game.Open(Tape.Mission);
            flight.Play(_ => frames.Take(game.Step));
        }

        return frames;
    }

    private static Figure[] Judge(string scene, Timings frames, double budget) =>
    [
        new($"{scene}: median frame", frames.Median, "ms", budget),
        new($"{scene}: 99th percentile", frames.Percentile(99), "ms", 2 * frames.Median),
        new($"{scene}: longest frame", frames.Longest, "ms"),
    ];
}
