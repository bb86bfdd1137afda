namespace Apsis.Benchmarks;

/// <summary>What a win costs when the store is full: a new replay in, the oldest out, and all on the disk.</summary>
internal static class SavingBudget
{
    private const int Saves = 10;

    public static IEnumerable<Figure> Measure()
    {
        using var folder = new ScratchFolder();
        Veteran.WriteSave(folder.Path);
        using var host = new HeadlessHost(folder.Path);
        State.automaticallySaveChanges = false;
        var album = State.LoadReplay(State.Replays[0])!;
        var saves = Timings.Of(Saves, () =>
        {
            State.SaveReplay(album);
            GameOverManager.PruneReplays();
            State.Save();
        });

        Trace.Assert(!host.Problems.Any(), host.Problems.FirstOrDefault());
        yield return new Figure($"slowest of {Saves}", saves.Longest, "ms", 100);
        yield return new Figure("size of the file", new FileInfo(Path.Combine(folder.Path, "data")).Length / 1e6, "MB");
    }
}
