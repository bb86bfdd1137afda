namespace Apsis.Game.Tests;

/// <summary>Saves to begin from, and the way from the start of the game to the campus.</summary>
internal static class HubVisit
{
    /// <summary>Missions that a launch straight up at half power wins with gold.</summary>
    public static Campaign EasyCampaign { get; } = new(Enumerable.Range(1, 17).Select(
        number => Fixture.Mission(Fixture.MoonToScan, id: $"00000000-0000-0000-0000-{number:D12}")));

    public static Guid LevelId(int number) => EasyCampaign.Missions[number - 1].Level.id;

    /// <summary>A player who has seen the intro, on the campus.</summary>
    public static Player Begin(Action? prepare = null)
    {
        var player = new Player(EasyCampaign, () =>
        {
            State.MarkFeatureExplained(ExplainableFeature.Intro);
            prepare?.Invoke();
        });
        player.EnterCampus();
        return player;
    }

    public static void WinMedals(int count, Medal medal)
    {
        for (var number = 1; number <= count; number++)
        {
            State.RecordWin(LevelId(number), score: 1f, medal, collectableCount: 0);
        }
    }

    public static Guid StoreReplay(int mission = 1, params IEnumerable<Replay> replays) =>
        State.SaveReplay(new Album { context = LevelId(mission), replays = [.. replays] });

    /// <summary>Whether the save file is written while something is done.</summary>
    public static bool WritesSave(this Player player, Action action)
    {
        var files = new DirectoryInfo(player.DataFolder).GetFiles();
        Array.ForEach(files, file => file.LastWriteTimeUtc = DateTime.UnixEpoch);
        action();
        return new DirectoryInfo(player.DataFolder).GetFiles().Any(file => file.LastWriteTimeUtc != DateTime.UnixEpoch);
    }

    public static void OpenSettings(this Player player, SettingsMenuType tab)
    {
        player.Click("Menu/Hub/Settings");
        player.Click($"Menu/Settings/{tab}");
    }
}
