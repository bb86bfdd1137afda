using Apsis.Content;
using Apsis.Game;

namespace Apsis.Desktop.Tests;

/// <summary>The watched game for a player who has won gold in the first 30 missions, so every rocket is unlocked.</summary>
public static class StockedWarehouse
{
    public static void Start(LaunchOptions options)
    {
        WatchedGame.Start(options);
        foreach (var mission in Campaign.Main.Missions.Take(30))
        {
            State.RecordWin(mission.Level.id, score: 1f, Medal.Gold, collectableCount: 0);
        }
    }
}
