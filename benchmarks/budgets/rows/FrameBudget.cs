namespace Apsis.Benchmarks;

/// <summary>Whole frames on software OpenGL, from the one after a scene has loaded.</summary>
internal static class FrameBudget
{
    private const int MenuFrames = 900;

    /// <summary>
    /// Milliseconds. Every screen leaves the processor a good third of a sixtieth of a second to spare, on a quiet
    /// machine: under load these figures swing by 5 ms and more.
    /// </summary>
    private const double Spare = 10;

    /// <summary>Milliseconds. The screen that players see most also draws its busiest scenery.</summary>
    private const double HubSpare = 11;

    /// <summary>Milliseconds: even the hub's slowest frames fit well within a sixtieth of a second.</summary>
    private const double HubSlowest = 15;

    public static IEnumerable<Figure> Measure()
    {
        Tape[] flights = [Tape.OfWin(), Tape.OfCruise()];
        using var game = new WindowedGame();
        return
        [
            .. Judge("hub", Browse(game, Scenes.Hub), HubSpare, HubSlowest),
            .. Judge("level select", Browse(game, Scenes.LevelSelect), Spare),
            .. Judge("mission", Fly(game, flights), Spare),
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

    /// <param name="slowest">Milliseconds for the 99th percentile; twice the median when not given.</param>
    private static Figure[] Judge(string scene, Timings frames, double budget, double? slowest = null) =>
    [
        new($"{scene}: median frame", frames.Median, "ms", budget),
        new($"{scene}: 99th percentile", frames.Percentile(99), "ms", slowest ?? 2 * frames.Median),
        new($"{scene}: longest frame", frames.Longest, "ms"),
    ];
}
