namespace Apsis.Benchmarks;

/// <summary>From starting the game's executable until it reports that the title has been shown.</summary>
internal static class StartBudget
{
    private const int Starts = 5;
    private const double Milliseconds = 1500;

    public static IEnumerable<Figure> Measure()
    {
        var (first, later) = (new Timings(), new Timings());
        using var veteran = new ScratchFolder();
        Veteran.WriteSave(veteran.Path);
        for (var i = 0; i < Starts; i++)
        {
            using var newcomer = new ScratchFolder();
            Start(newcomer.Path, first);
            Start(veteran.Path, later);
        }

        yield return new Figure($"first start, no shader cached (median of {Starts})", first.Median, "ms", Milliseconds);
        yield return new Figure($"with 100 replays stored (median of {Starts})", later.Median, "ms", Milliseconds);
    }

    private static void Start(string dataFolder, Timings timings)
    {
        string[] arguments = ["--data-dir", dataFolder, "--window", $"{WindowedGame.Size}", "--developer"];
        using var game = new Process();
        game.StartInfo = new ProcessStartInfo("dotnet", [typeof(Launcher).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            Environment = { ["MESA_SHADER_CACHE_DIR"] = Path.Combine(dataFolder, "shaders") },
        };

        timings.Take(() =>
        {
            game.Start();
            WaitForLine(game, $"{DesktopHost.FirstFrameNotice} {Scenes.Title}");
        });
        game.Kill();
        game.WaitForExit();
    }

    private static void WaitForLine(Process game, string ending)
    {
        while (game.StandardOutput.ReadLine() is { } line)
        {
            if (line.EndsWith(ending, StringComparison.Ordinal))
            {
                return;
            }
        }

        throw new InvalidOperationException($"The game ended without saying \"{ending}\".");
    }
}
