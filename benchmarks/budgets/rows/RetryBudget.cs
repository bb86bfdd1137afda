namespace Apsis.Benchmarks;

/// <summary>Tearing down a mission that has been flown, building it again and drawing its first frame.</summary>
internal static class RetryBudget
{
    private const int Retries = 10;
    private const int FramesBetween = 60;

    public static IEnumerable<Figure> Measure()
    {
        var flight = Tape.OfCruise();
        using var game = new WindowedGame();
        game.PassThroughMenus();
        game.Open(Tape.Mission);
        flight.Play(_ => game.Step());

        var retries = new Timings();
        for (var i = 0; i < Retries; i++)
        {
            retries.Take(() => game.Open(Scenes.Level));
            game.Step(FramesBetween);
        }

        yield return new Figure($"slowest of {Retries}", retries.Longest, "ms", 100);
    }
}
