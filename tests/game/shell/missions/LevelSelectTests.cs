/*
 * Opens the mission list on various saves and checks which mission it selects, how far one can
 * step, and what each mission shows. All tests but the one about the lesson build a Player with a
 * delegate that seeds progress and then call Open, which loads the scene and waits for it.
 * Whatever the list should open on has to be in State before Open. The menu's index counts from 0
 * and HubVisit.LevelId from 1, so index 3 goes with LevelId(4).
 */
namespace Apsis.Game.Tests;

public sealed class LevelSelectTests
{
    private static MenuStateManager Menu => Player.Menu;

    /// <summary>
    /// With nothing played, 3 wins open index 3, the first mission not won, and 16 wins start over
    /// at 0. Having played mission 2 opens index 1, or 2 if the next was requested. Requests past
    /// the unlocked end are capped: next after 4 and a return to 9 both give 3.
    /// </summary>
    [Theory]
    [InlineData(3, 0, false, 3)]
    [InlineData(16, 0, false, 0)]
    [InlineData(3, 2, false, 1)]
    [InlineData(3, 2, true, 2)]
    [InlineData(3, 4, true, 3)]
    [InlineData(3, 9, false, 3)]
    [InlineData(0, 5, true, 0)]
    public void It_opens_where_the_player_left_off(int won, int played, bool wantsNext, int expectedIndex)
    {
        using var player = new Player(HubVisit.EasyCampaign, () => HubVisit.WinMedals(won, Medal.Bronze));
        (State.LevelId, State.RequestNextLevel) = (played > 0 ? HubVisit.LevelId(played) : Guid.Empty, wantsNext);
        Open(player);

        Assert.Equal(expectedIndex, Menu.index.Value);
        Assert.Equal(HubVisit.LevelId(expectedIndex + 1), State.LevelId);
        // Opening uses up the request, so a later visit won't move on once more.
        Assert.False(State.RequestNextLevel);
    }

    [Fact]
    public void Levels_that_are_not_playable_unlock_nothing()
    {
        var draft = Fixture.Mission(Fixture.MoonToScan);
        draft.Level.isPlayable = false;
        var campaign = new Campaign([draft, draft, .. HubVisit.EasyCampaign.Missions]);
        using var player = new Player(campaign, () => HubVisit.WinMedals(1, Medal.Gold));
        Open(player);

        // The two drafts in front take no index: one win unlocks indexes 0 and 1, and LevelId(2)
        // sits at 1. Index 2 is locked, so its id is empty.
        Assert.Equal(1, Menu.maxValue.Value);
        Assert.Equal(HubVisit.LevelId(2), Menu.LevelId);
        Assert.Equal(Guid.Empty, Menu.GetLevelId(2));
    }

    [Fact]
    public void The_gamepad_steps_by_missions_and_by_pages_but_not_beyond_what_is_unlocked()
    {
        using var player = new Player(HubVisit.EasyCampaign, () => HubVisit.WinMedals(12, Medal.Bronze));
        Open(player);
        (GamepadControl Control, int Index)[] steps =
        [
            (GamepadControl.DPadRight, 12), (GamepadControl.DPadLeft, 11), (GamepadControl.RightBumper, 11),
            (GamepadControl.LeftBumper, 9), (GamepadControl.LeftBumper, 0), (GamepadControl.DPadLeft, 0),
            (GamepadControl.RightBumper, 9), (GamepadControl.RightBumper, 12),
        ];
        foreach (var (control, index) in steps)
        {
            player.Press(control);
            Assert.Equal(index, Menu.index.Value);
        }

        // The DPadLeft sent along with Action1 must not change the choice: index 12 starts, which
        // is LevelId(13).
        player.Press(GamepadControl.Action1, GamepadControl.DPadLeft);
        player.WaitForLevel();
        Assert.Equal(HubVisit.LevelId(13), State.LevelId);
    }

    [Fact]
    public void A_swipe_turns_to_the_next_panel_and_a_new_window_size_stays_on_it()
    {
        using var player = new Player(HubVisit.EasyCampaign, () => HubVisit.WinMedals(9, Medal.Bronze));
        Open(player);
        // Nine wins open index 9, and a swipe to the right goes back one, to 8.
        player.Host.Swipe(Screen.Size * new Vector2(0.3f, 0.6f), Screen.Size * new Vector2(0.6f, 0.6f), frames: 12);
        player.Host.Run(2);
        Assert.Equal(8, Menu.index.Value);

        foreach (var size in (Resolution[])[new(2560, 1080), new(960, 540)])
        {
            player.Host.Display.Size = size;
            player.Host.Run(2);
            Assert.Equal(8, Menu.index.Value);
            var number = World.FindAll<Label>().Single(label => label.Text == "Mission 9");
            // The index alone could stay right while the panel slid off, so the title's centre is
            // checked against the middle of the screen.
            Assert.Equal(Screen.Width / 2f, Pilot.CenterOf(number).X, tolerance: 2f);
        }
    }

    [Fact]
    public void A_finished_lesson_can_be_asked_for_again_without_a_save()
    {
        using var player =
            Player.AtMissions(Campaign.Main, () => State.MarkFeatureExplained(ExplainableFeature.Aiming));
        Assert.True(Player.Sees("tutorial complete"));
        player.Click("Tutorial");
        Assert.True(Player.Sees("show tutorial"));

        // Playing clears the explained flag in State only. Nothing is written, and automatic
        // saving must be on again afterwards.
        Assert.False(player.WritesSave(() =>
        {
            player.Click("Play");
            player.WaitForScene(Scenes.Quote);
        }));
        Assert.False(State.HasExplainedFeature(ExplainableFeature.Aiming));
        Assert.True(State.automaticallySaveChanges);
    }

    [Theory]
    [InlineData("German", 960, 540)]
    [InlineData("Spanish", 1024, 768)]
    public void Every_mission_shows_its_own_bodies_and_texts_that_fit(string language, int width, int height)
    {
        // Skipping the last mission but one unlocks the last as well, so the walk below can reach
        // the whole campaign.
        using var player = new Player(Campaign.Main, () => State.Skip(Campaign.Main.Missions[^2].Level.id, true));
        (Localization.CurrentLanguage, player.Host.Display.Size) = (language, new Resolution(width, height));
        Open(player);
        foreach (var mission in Campaign.Main.Missions)
        {
            player.Host.Run(0.9);
            Assert.Equal(mission.Level.id, State.LevelId);
            // The menu's dictionary may hold types that aren't on display; a body counts as shown
            // if it has a Globe below it.
            var shown = Menu.bodies.Keys.Where(type => Menu.bodies[type].GetInChildren<Globe>() is not null);
            // A level can hold several bodies of one type, hence Distinct, and both sides are
            // sorted because only the set matters.
            Assert.Equal(mission.Level.bodies.Select(body => body.bodyType).Distinct().Order(), shown.Order());
            Assert.All(World.FindAll<Label>(), label => Assert.True(label.Fits, $"\"{label.Text}\" sticks out"));
            player.Host.Press(Key.Right);
        }

        Assert.Empty(player.Host.Problems);
    }

    private static void Open(Player player)
    {
        SceneLoader.Load(Scenes.LevelSelect);
        player.WaitForScene(Scenes.LevelSelect);
    }
}
