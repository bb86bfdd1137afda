namespace Apsis.Game.Tests;

public sealed class RocketJourneyTests
{
    [Fact]
    public void The_fifteenth_gold_medal_earns_a_rocket_that_stands_on_the_pad_and_flies()
    {
        using var player = HubVisit.Begin(() => HubVisit.WinMedals(14, Medal.Gold));
        player.Click("Menu/Hub/Missions");
        player.WaitForScene(Scenes.LevelSelect);
        Assert.False(player.Host.TryRunUntil(IsAnnouncingRocket, timeout: 5));
        player.Press(Key.Escape);

        player.WinNextMission();
        Assert.Equal(Medal.Gold, State.GetResults(HubVisit.LevelId(15)).medal);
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

    private static bool IsAnnouncingRocket() => World.Find<PopupNotification>()?.popup.IsActiveAndEnabled == true;

    private static IEnumerable<Rocket.Type> RocketsOnShow() => Enum.GetValues<Rocket.Type>().Where(type =>
        World.FindAll<MeshRenderer>().Exists(model => model.Enabled && model.Mesh == CraftArt.RocketMesh(type)));
}
