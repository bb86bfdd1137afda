namespace Apsis.Benchmarks;

/// <summary>The player who costs the game the most: every mission won and every replay's place taken.</summary>
internal static class Veteran
{
    /// <summary>The argument, followed by a folder, that has this program do nothing but <see cref="Play"/>.</summary>
    public const string Command = "veteran";

    /// <summary>Leaves such a player's save file in a folder, and nothing of its making in this process.</summary>
    public static void WriteSave(string dataFolder)
    {
        using var process = Process.Start("dotnet", [typeof(Veteran).Assembly.Location, Command, dataFolder]);
        process.WaitForExit();
        Trace.Assert(process.ExitCode == 0, "The save file could not be made.");
    }

    /// <summary>Makes the save file. Each replay is a real one of the busiest mission.</summary>
    public static void Play(string dataFolder)
    {
        Tape.OfWin(dataFolder);
        using var host = new HeadlessHost(dataFolder);
        State.automaticallySaveChanges = false;
        var album = State.LoadReplay(State.Replays[0])!;
        while (State.ReplayCount < Constants.MaxReplayCount)
        {
            State.SaveReplay(album);
        }

        foreach (var mission in Campaign.Main.Missions)
        {
            State.RecordWin(mission.Level.id, score: 1f, Medal.Gold, mission.Stars.Count);
        }

        foreach (var feature in Enum.GetValues<ExplainableFeature>())
        {
            State.MarkFeatureExplained(feature);
        }

        // The game must not meet a budget by lowering its resolution.
        State.SetSetting(ToggleSetting.AdaptivePerformance, false);
        State.Save();
    }
}
