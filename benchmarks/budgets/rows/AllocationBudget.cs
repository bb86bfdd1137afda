namespace Apsis.Benchmarks;

/// <summary>The garbage of a mission in the window, on every thread: drawing and sound are counted too.</summary>
internal static class AllocationBudget
{
    private const double BytesAFrame = 1024;

    public static IEnumerable<Figure> Measure()
    {
        var (win, cruise) = (Tape.OfWin(), Tape.OfCruise());
        using var game = new WindowedGame();
        game.PassThroughMenus();
        var working = Fly(game, win, level => level.BusyProbeCount > 0);
        var cruising = Fly(game, cruise, Tape.IsCruising);
        return
        [
            new("a frame, with instruments at work", working.BytesAFrame, "bytes", BytesAFrame),
            new("a frame, at fast-forward", cruising.BytesAFrame, "bytes", BytesAFrame),
            new("full collections in both missions", working.FullCollections + cruising.FullCollections, "", 0),
        ];
    }

    /// <returns>The mean over the frames that count, and the collections from the first frame to the last.</returns>
    private static (long BytesAFrame, int FullCollections) Fly(
        WindowedGame game, Tape flight, Func<GameStateManager, bool> counts)
    {
        game.Open(Tape.Mission);
        var (bytes, frames, collections) = (0L, 0, GC.CollectionCount(GC.MaxGeneration));
        flight.Play(level =>
        {
            var (isCounted, before) = (counts(level), GC.GetTotalAllocatedBytes(precise: true));
            game.Step();
            if (isCounted)
            {
                bytes += GC.GetTotalAllocatedBytes(precise: true) - before;
                frames++;
            }
        });
        return (bytes / frames, GC.CollectionCount(GC.MaxGeneration) - collections);
    }
}
