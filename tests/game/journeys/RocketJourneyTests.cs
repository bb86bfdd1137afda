/*
 * Follows one reward from the medal that earns it to its use: the fifteenth gold medal brings a
 * new rocket, which is chosen in the warehouse, stands on the pad, survives a restart and flies.
 * Fourteen wins are written straight into State before the game starts, and the fifteenth is flown
 * with a stored solution. Two helpers read the scene for the announcement and for the rockets in
 * view.
 */
namespace Apsis.Game.Tests;

public sealed class RocketJourneyTests
{
    [Fact]
    public void The_fifteenth_gold_medal_earns_a_rocket_that_stands_on_the_pad_and_flies()
    {
        using var player = new Player(prepare: () =>
        {
            State.MarkFeatureExplained(ExplainableFeature.Intro);
            foreach (var won in Campaign.Main.Missions.Take(14))
            {
                State.RecordWin(won.Level.id, score: 1f, Medal.Gold, collectableCount: 0);
            }

            // The stored solutions are timed for a level that begins at once.
            State.SetSetting(ToggleSetting.ShowIntros, false);
        });
        player.EnterCampus();
        player.Click("Menu/Hub/Missions");
        player.WaitForScene(Scenes.LevelSelect);
        // Fourteen golds must not be enough: the wait has to run out its five seconds without an
        // announcement.
        Assert.False(player.Host.TryRunUntil(IsAnnouncingRocket, timeout: 5));

        player.Click("Play");
        player.Host.RunUntil(() => Player.Scene == Scenes.Level);
        // Index 14 is the fifteenth mission. Its solution must reach Gold, or the count stays at
        // fourteen.
        Assert.Equal(Medal.Gold, Solution.Of(Campaign.Main.Missions[14])!.Win.Fly(player.Pilot).Medal);
        player.LeaveResults();
        player.Host.RunUntil(IsAnnouncingRocket, timeout: 5);
        player.Click("Common/Continue");
        player.Click("Back");

        player.Click("Menu/Hub/Warehouse");
        player.Click(Icons.Right.Name);
        player.Click("Back");
        player.WaitFor("Menu/Hub/Missions");
        Assert.Equal([Rocket.Type.B], RocketsOnShow());

        player.Restart();
        player.EnterCampus();
        Assert.Equal([Rocket.Type.B], RocketsOnShow());

        player.StartNextMission();
        player.Pilot.Launch(angle: 0, power: 50);
        Assert.Equal([Rocket.Type.B], RocketsOnShow());
    }

    /// <summary>
    /// With no popup in the scene the comparison is null == true, which is false.
    /// </summary>
    private static bool IsAnnouncingRocket() => World.Find<PopupNotification>()?.popup.IsActiveAndEnabled == true;

    /// <summary>
    /// Keeps the types whose mesh an enabled renderer uses. Comparing with exactly [B] therefore
    /// also proves that no other rocket is in view.
    /// </summary>
    private static IEnumerable<Rocket.Type> RocketsOnShow() => Enum.GetValues<Rocket.Type>().Where(type =>
        World.FindAll<MeshRenderer>().Exists(model => model.Enabled && model.Mesh == CraftArt.RocketMesh(type)));
}
