namespace Apsis.Benchmarks;

/// <summary>
/// The hub on software OpenGL, left alone at sixty frames a second as a player leaves it while away: how much of the
/// machine's processor it keeps busy. Every frame is drawn; only the work that goes into one is measured.
/// </summary>
internal static class IdleBudget
{
    private const double Seconds = 20;

    private const double FramesPerSecond = 60;

    /// <summary>Before a single frame is measured, the hub's scenery has been baked and its shaders compiled.</summary>
    private const int Settling = 120;

    /// <summary>
    /// Cores kept busy, where each frame may use as many as the machine has: half of the 7.6 that this row measured for
    /// the hub, on average, before its scenery, smoothing and still picture were made lighter (7.05 to 7.99 in five runs
    /// on fifteen quiet cores).
    /// </summary>
    private const double Cores = 3.8;

    public static IEnumerable<Figure> Measure()
    {
        using var game = new WindowedGame();
        game.Open(Scenes.Hub);
        game.Step(Settling);

        using var process = Process.GetCurrentProcess();
        var (busyBefore, start, frames) = (process.TotalProcessorTime, Stopwatch.GetTimestamp(), 0);
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < Seconds)
        {
            game.Step();
            frames++;
            var spare = frames / FramesPerSecond - Stopwatch.GetElapsedTime(start).TotalSeconds;
            if (spare > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(spare));
            }
        }

        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        process.Refresh();
        var busy = (process.TotalProcessorTime - busyBefore).TotalSeconds;
        return
        [
            new("idle hub: cores busy", busy / seconds, "", Cores),
            new("idle hub: processor time a frame", 1000 * busy / frames, "ms"),
            new("idle hub: frames a second", frames / seconds, ""),
        ];
    }
}
