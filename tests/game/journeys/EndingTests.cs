/*
 * Plays the last mission twice on one save and compares the scenes visited. The first win must
 * bring the finale before the level, and the credits and epilogue after it. After a restart the
 * same mission must have only its quote before it and lead back to the level select.
 */
namespace Apsis.Game.Tests;

public sealed class EndingTests
{
    [Fact]
    public void The_finale_the_credits_and_the_epilogue_play_round_the_last_mission_once()
    {
        using var player = Player.AtMissions(Campaign.Main, () =>
        {
            State.RecordWin(Campaign.Main.Missions[^2].Level.id, score: 1f, Medal.Bronze, collectableCount: 0);
            State.SetSetting(ToggleSetting.ShowIntros, false);
        });
        List<string> visits = [];
        // Following starts in the level select here, but before the campus in the second run,
        // whose list therefore begins with the hub.
        Follow(visits);
        PlayLastMission(player);
        player.Host.RunUntil(() => Player.Scene == Scenes.Hub, timeout: 120);
        Assert.Equal(["Finale", Scenes.Level, "Credits", "Epilogue", Scenes.Hub], visits);
        Assert.Empty(player.Host.Problems);

        player.Restart();
        visits.Clear();
        Follow(visits);
        player.GoToMissions();
        PlayLastMission(player);
        player.WaitForScene(Scenes.LevelSelect);
        Assert.Equal([Scenes.Hub, Scenes.LevelSelect, Scenes.Quote, Scenes.Level, Scenes.LevelSelect], visits);
    }

    /// <summary>
    /// The cutscenes share one scene, so each is listed by its type.
    /// </summary>
    private static void Follow(List<string> visits) => SceneLoader.ActiveSceneChanged +=
        (_, scene) => visits.Add(scene.Name == Scenes.Cutscene ? $"{State.Cutscene}" : scene.Name);

    private static void PlayLastMission(Player player)
    {
        player.Click($"Mission {Campaign.Main.Levels.Count}");
        player.Click("Play");
        player.Host.RunUntil(() => Player.Scene == Scenes.Level, timeout: 90);
        player.WinAndContinue();
    }
}
