/*
 * Plays one visit by touch alone, from the title through the left-handed setting and a swipe along
 * the missions to a won flight. Positions are taken from the middle of the screen, and each
 * gesture is checked by what it moved: the menu's index, the camera's height or the joystick's
 * side.
 */
namespace Apsis.Game.Tests;

public sealed class TouchJourneyTests
{
    [Fact]
    public void A_left_handed_player_swipes_to_a_mission_and_wins_it_by_touch()
    {
        using var player = new Player(
            HubVisit.EasyCampaign,
            () =>
            {
                State.MarkFeatureExplained(ExplainableFeature.Intro);
                HubVisit.WinMedals(3, Medal.Bronze);
            },
            hasTouchScreen: true);
        var (host, middle) = (player.Host, Screen.Size / 2f);
        player.WaitForScene(Scenes.Title);
        host.Tap(middle);

        player.Tap("Menu/Hub/Settings");
        player.Tap("Menu/Settings/Controls");
        player.Tap("Menu/Controls/LeftHanded");
        Assert.Null(Player.Reachable("Menu/Controls/Device"));
        player.Tap("Back");
        player.Tap("Menu/Hub/Missions");

        player.WaitFor("Play");
        var missions = Pilot.Find<MenuStateManager>();
        var offered = missions.index.Value;
        host.Swipe(middle - new Vector2(300f, 0f), middle + new Vector2(300f, 0f), frames: 30);
        host.Run(2);
        var chosen = missions.index.Value;
        // A swipe to the right goes back towards earlier missions, by one or more; how far it
        // carries is left open.
        Assert.InRange(chosen, 0, offered - 1);
        player.Tap("Play");
        player.WaitForLevel();
        // The menu's index counts from 0 and LevelId from 1.
        Assert.Equal(HubVisit.LevelId(chosen + 1), State.LevelId);

        var pilot = player.Pilot;
        var height = pilot.Level.gameCamera.Height;
        Spread(host, new Vector2(300f, 400f));
        // Spreading two fingers zooms in, which lowers the camera.
        Assert.True(pilot.Level.gameCamera.Height < height);

        host.Run(1);
        host.Swipe(middle, middle + new Vector2(0f, -250f));
        pilot.WaitForProbe();
        host.Run(0.5);
        Assert.True(Pilot.CenterOf(Pilot.Find<JoystickControl>().joystick).X < middle.X);
        Assert.Equal(GameEnd.Win, pilot.Finish());
        Assert.Empty(host.Problems);
    }

    /// <summary>
    /// The fingers start 160 pixels apart and end 184 apart, as one moves from 80 to 104 pixels off
    /// the centre. A step after each change lets the game see touch, move and release in separate
    /// frames, and both fingers are lifted so that the next swipe is a single touch.
    /// </summary>
    private static void Spread(HeadlessHost host, Vector2 around)
    {
        var reach = new Vector2(80f, 0f);
        InputFeed.BeginTouch(0, around - reach);
        InputFeed.BeginTouch(1, around + reach);
        host.Step();
        InputFeed.MoveTouch(1, around + 1.3f * reach);
        host.Step();
        InputFeed.EndTouch(0);
        InputFeed.EndTouch(1);
        host.Step();
    }
}
