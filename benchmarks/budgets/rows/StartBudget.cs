/*
 * Starts the game as a process of its own, five times in each of three states, and times each
 * launch until the process prints that the title's first frame is out. Every round makes one
 * shader cache folder that its three launches share, so the first launch meets it empty and the
 * other two meet what that one left behind. The order of the launches therefore decides what each
 * series measures. Medians keep one slow launch from settling a figure.
 */
namespace Apsis.Benchmarks;

/// <summary>From starting the game's executable until it reports that the title has been shown.</summary>
internal static class StartBudget
{
    private const int Starts = 5;
    private const double Milliseconds = 1500;

    public static IEnumerable<Figure> Measure()
    {
        var (uncached, newcomers, veterans) = (new Timings(), new Timings(), new Timings());
        using var veteran = new ScratchFolder();
        Veteran.WriteSave(veteran.Path);
        for (var i = 0; i < Starts; i++)
        {
            using ScratchFolder shaders = new(), first = new(), second = new();
            Start(first.Path, shaders.Path, uncached);
            Start(second.Path, shaders.Path, newcomers);
            Start(veteran.Path, shaders.Path, veterans);
        }

        return
        [
            new($"with no save file (median of {Starts})", newcomers.Median, "ms", Milliseconds),
            new($"with 100 replays stored (median of {Starts})", veterans.Median, "ms", Milliseconds),

            // Once on each machine, software OpenGL spends about a second compiling what it then keeps on the disk.
            new($"with the driver's shader cache empty (median of {Starts})", uncached.Median, "ms"),
        ];
    }

    private static void Start(string dataFolder, string shaderCache, Timings timings)
    {
        string[] arguments = ["--data-dir", dataFolder, "--window", $"{WindowedGame.Size}", "--developer"];
        using var game = new Process();
        // The arguments go over as separate strings, so a folder whose path holds a space needs no
        // quoting.
        game.StartInfo = new ProcessStartInfo("dotnet", [typeof(Launcher).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            Environment = { ["MESA_SHADER_CACHE_DIR"] = shaderCache },
        };

        // Ending the game stays outside the timing.
        timings.Take(() =>
        {
            game.Start();
            WaitForLine(game, $"{DesktopHost.FirstFrameNotice} {Scenes.Title}");
        });
        game.End();
    }

    /// <summary>
    /// ReadLine waits for output and gives null once the stream closes, so a game that quits early
    /// raises the exception.
    /// </summary>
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
