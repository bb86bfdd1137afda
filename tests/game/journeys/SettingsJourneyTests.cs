/*
 * Changes settings through the menus, restarts the game and checks what was kept. One test expects
 * the new values to hold, the other expects a reset to have cleared progress and settings. The
 * checks come after Restart, so that they see what was saved rather than what the menus still held
 * in memory.
 */
namespace Apsis.Game.Tests;

public sealed class SettingsJourneyTests
{
    [Fact]
    public void Settings_changed_just_before_the_window_closes_hold_after_a_restart()
    {
        using var player = HubVisit.Begin();
        player.OpenSettings(SettingsMenuType.Audio);
        player.Slide("Menu/Audio/Volume", 0f);

        player.Click("Menu/Settings/Display");
        player.Click("Menu/Display/Resolution");
        player.Host.Run(0.5);
        // Single fails the test if the list offers no 900p entry or more than one.
        player.Click(World.FindAll<DropdownItem>().Single(item => item.Label.Text == "900p"));
        Assert.Equal(new Resolution(1600, 900), Screen.Display.Size);
        player.Slide("Menu/Display/Overscan", 0.5f);

        player.Click("Menu/Settings/Controls");
        player.Click("Menu/Controls/Launch");
        player.Click("Menu/Settings/Options");
        player.Click("Menu/Options/Language");
        player.Click("Spanish");

        // The mixer outlives a run, as no second process would let it.
        GameMixer.Mixer.SetFloat("Volume", 0f);
        player.Restart();

        // The mixer was set to 0 just before the restart, so -80 decibels, the level for a volume
        // of 0, can only come from the saved setting.
        Assert.True(GameMixer.Mixer.TryGetFloat("Volume", out var decibels) && decibels == -80f);
        // An overscan of 0.5 insets the safe area by 5% of the height, for example 45 pixels at a
        // height of 900.
        Assert.Equal(Screen.Height * 0.05f, SafeAreaHelper.GetSafeArea(SafeAreaType.Default).YMin, 0.01f);
        player.EnterCampus();
        Assert.Contains(World.FindAll<Label>(), label => label.Text == "Misiones");

        player.StartNextMission();
        player.Host.Drag(Screen.Size / 2f, Screen.Size / 2f + new Vector2(300f, 0f));
        // Shows that the launch control was kept: a drag to the right now sends the rocket right,
        // to within one degree, not the opposite way as a pull does.
        Assert.InRange(Vector2.Angle(Vector2.Right, Pilot.Find<Rocket>().nbody.Velocity.XY), 0f, 1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reset_brings_back_the_intro_and_leaves_no_replay_or_skip(bool byGamepad)
    {
        // Gives the reset something of each kind to clear: two wins, a favourite replay and a
        // skipped mission.
        using var player = HubVisit.Begin(() =>
        {
            HubVisit.WinMedals(2, Medal.Gold);
            State.AddFavorite(HubVisit.StoreReplay());
            State.Skip(HubVisit.LevelId(3), true);
        });
        player.OpenSettings(SettingsMenuType.Display);
        player.Slide("Menu/Display/Overscan", 1f);
        player.Click("Menu/Settings/Options");
        player.Click("Menu/Options/Reset");
        player.WaitFor("Back");

        // The reset takes two controls held together. The first is set down and stays down while
        // the second is held for 2.2 seconds.
        if (byGamepad)
        {
            InputFeed.SetControl(player.Host.AttachGamepad(), GamepadControl.LeftBumper, 1f);
            player.Host.Press(GamepadControl.RightBumper, seconds: 2.2);
        }
        else
        {
            InputFeed.SetKey(Key.F, true);
            player.Host.Press(Key.J, seconds: 2.2);
        }

        player.WaitForScene(Scenes.Title);
        player.Restart();

        Assert.Equal((0, 0, 0), (State.ReplayCount, State.FavoriteCount, State.SkippedLevelCount));
        Assert.Equal(-1, HubVisit.EasyCampaign.Levels.MaxLevel);
        // The full overscan set above is gone, so the safe area is the whole screen again.
        Assert.Equal(Helpers.ScreenRect, SafeAreaHelper.GetSafeArea(SafeAreaType.Default));
        player.LeaveTitle();
        player.WaitForScene(Scenes.Cutscene);
        Assert.Equal(CutsceneType.Intro, State.Cutscene);
    }
}
