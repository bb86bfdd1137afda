using SDL;
using Silk.NET.OpenGL;

namespace Apsis.Benchmarks;

/// <summary>
/// The memory of the process over laps of the game's scenes. One lap fills the caches; the same lap then runs until two
/// hundred more scenes have been loaded, and must end as it did the first time. The peak also covers a
/// replay and the cutscenes.
/// </summary>
internal static class MemoryBudget
{
    private const int Loads = 200;
    private const int LoadsInLap = 40;

    /// <summary>A lap is then a whole number of the renderer's sweeps, so all end at the same point of one.</summary>
    private const int FramesInScene = 15;

    /// <summary>What the allocators may hold back and still count as flat: 100 KB a load.</summary>
    private const double SlackMegabytes = 20;

    private const int HighestGlName = 1 << 18;

    private static readonly string[] Menus = [Scenes.Hub, Scenes.LevelSelect, Scenes.Quote];

    public static IEnumerable<Figure> Measure()
    {
        using var game = new WindowedGame();
        var first = RunLap(game);
        var last = first;
        for (var loads = 0; loads < Loads; loads += LoadsInLap)
        {
            last = RunLap(game);
        }

        WatchEverything(game);
        using var process = Process.GetCurrentProcess();
        return
        [
            new("resident at the peak", process.PeakWorkingSet64 / 1e6, "MB", 450),
            new($"resident, growth over {Loads} scene loads", last.Megabytes - first.Megabytes, "MB", SlackMegabytes),
            new($"textures, growth from {first.Textures}", last.Textures - first.Textures, "", 0),
            new($"buffers, growth from {first.Buffers}", last.Buffers - first.Buffers, "", 0),
        ];
    }

    /// <summary>Every fourth mission, each by way of the menus.</summary>
    private static Census RunLap(WindowedGame game)
    {
        foreach (var missions in Campaign.Main.Missions.Chunk(Menus.Length + 1).Take(LoadsInLap / (Menus.Length + 1)))
        {
            foreach (var menu in Menus)
            {
                game.Open(menu);
                game.Step(FramesInScene - 1);
            }

            game.Open(missions[^1]);
            game.Step(FramesInScene - 1);
        }

        return TakeCensus();
    }

    private static void WatchEverything(WindowedGame game)
    {
        State.ReplayId = State.Replays[0];
        game.SitThrough(Scenes.Level, atMostSeconds: 20);
        State.ReplayId = null;
        for (var cutscene = CutsceneType.Intro; cutscene <= CutsceneType.Epilogue; cutscene++)
        {
            State.Cutscene = cutscene;
            game.SitThrough(Scenes.Cutscene, atMostSeconds: 60);
        }
    }

    /// <summary>Asks the driver itself, so that nothing escapes by being missing from the renderer's books.</summary>
    private static Census TakeCensus()
    {
        using var gl = GL.GetApi(name => SDL3.SDL_GL_GetProcAddress(name));
        var names = Enumerable.Range(1, HighestGlName).Select(name => (uint)name);
        return new Census(
            Environment.WorkingSet / 1e6,
            names.Count(gl.IsTexture) + names.Count(gl.IsRenderbuffer),
            names.Count(gl.IsBuffer));
    }

    private readonly record struct Census(double Megabytes, int Textures, int Buffers);
}
