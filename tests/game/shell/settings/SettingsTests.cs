/*
 * Drives the settings menu as a player would, by clicks, keys and gamepad, and compares three
 * things: what the pages show, what the display, mixer and State hold, and whether the save was
 * written. HubVisit.Begin starts a game in the hub, with stored values set by its callback before
 * the menu is opened. The helpers at the end step the host before they read a page, because a page
 * needs frames to catch up with a change made outside it.
 */
using static Apsis.Platform.GamepadControl;

namespace Apsis.Game.Tests;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// Every test must assign this before it ends, since Dispose uses it without a null check.
    /// </summary>
    private Player player = null!;

    public void Dispose() => player.Dispose();

    [Fact]
    public void Looking_through_every_page_shows_the_stored_settings_and_writes_nothing()
    {
        player = HubVisit.Begin(() =>
        {
            State.SetSetting(ValueSetting.MusicVolume, 0.3f);
            State.SetSetting(ToggleSetting.ShowIntros, false);
            State.SetSetting(ToggleSetting.ScreenShake, false);
            State.SetPreference(InputType.Mouse, Options.AimMechanism.Launch, Options.AimPreference.Push);
        });
        // A height of 1000 belongs to this window alone. The page has to show it as it is, and the
        // check at the end proves that looking did not resize the window to some other entry.
        player.Host.Display.Size = new Resolution(1500, 1000);

        // The closing Escape is inside the measured action, so leaving the menu without a change
        // must not write either.
        Assert.False(player.WritesSave(() =>
        {
            player.OpenSettings(SettingsMenuType.Audio);
            Assert.Equal([1f, 0.3f, 1f], World.FindAll<Slider>().Select(slider => slider.Value));
            player.Click("Menu/Settings/Display");
            Assert.Equal("1000p", ((Dropdown)player.WaitFor("Menu/Display/Resolution")).Caption!.Text);
            Assert.Equal(["Menu/Display/AdaptivePerformance"], SwitchesOn());
            player.Click("Menu/Settings/Options");
            Assert.Empty(SwitchesOn());
            player.Click("Menu/Settings/Controls");
            Assert.Equal(["Menu/Controls/Launch", "Menu/Controls/Thruster"], SwitchesOn());
            player.Press(Key.Escape);
        }));
        Assert.Equal(new Resolution(1500, 1000), player.Host.Display.Size);
        Assert.Empty(player.Host.Problems);
    }

    /// <summary>
    /// Silence is -80 dB. Half way gives -5.36 dB, so the curve is not the plain 20 *
    /// log10(volume), which would give -6.02.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(0.5f, -5.36f)]
    public void A_volume_reaches_its_own_mixer_group_at_once_and_the_file_on_closing(float volume, float decibels)
    {
        player = HubVisit.Begin();
        player.OpenSettings(SettingsMenuType.Audio);

        Assert.False(player.WritesSave(() => player.Slide("Menu/Audio/Music", volume)));
        Assert.Equal(decibels, Decibels("Music Volume"), 0.01f);
        // The master and effects groups stay at 0 dB, which shows that the music slider moved no
        // other group.
        Assert.Equal((0f, 0f), (Decibels("Volume"), Decibels("Sound Effects Volume")));
        Assert.True(player.WritesSave(() => player.Press(Key.Escape)));
    }

    [Fact]
    public void A_change_is_still_saved_after_a_gamepad_brings_its_own_aim_to_the_page()
    {
        player = HubVisit.Begin();
        player.OpenSettings(SettingsMenuType.Controls);
        // Turns the mouse's launch aim to Push. The gamepad keeps its own value, Pull, so the same
        // switch goes off once a gamepad is attached.
        player.Click("Menu/Controls/Launch");
        Assert.Null(Player.Reachable("Menu/Controls/Rumble"));

        player.Host.AttachGamepad();
        Assert.Equal(["Menu/Controls/Thruster", "Menu/Controls/Rumble"], SwitchesOn());
        // The restart makes the values below come from the save. If the page had stored what it
        // showed for the gamepad, the mouse's Push would be lost.
        player.Restart();

        Assert.Equal(Options.AimPreference.Push, State.GetPreference(InputType.Mouse, Options.AimMechanism.Launch));
        Assert.Equal(Options.AimPreference.Pull, State.GetPreference(InputType.Gamepad, Options.AimMechanism.Launch));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Going_back_closes_an_open_list_before_the_settings(bool byGamepad)
    {
        player = HubVisit.Begin();
        player.OpenSettings(SettingsMenuType.Display);
        player.Click("Menu/Display/Resolution");

        // The first step back may only close the list: the page's own switch is reachable again,
        // so the settings are still open. The second one leads to the hub.
        GoBack();
        Assert.NotNull(Player.Reachable("Menu/Display/Fullscreen"));
        GoBack();
        Assert.NotNull(Player.Reachable("Menu/Hub/Settings"));

        void GoBack()
        {
            if (byGamepad)
            {
                player.Press(Back);
            }
            else
            {
                player.Press(Key.Escape);
            }
        }
    }

    [Fact]
    public void The_language_page_answers_a_gamepad_that_is_plugged_in_again()
    {
        player = HubVisit.Begin();
        var gamepad = player.Host.AttachGamepad();
        player.OpenSettings(SettingsMenuType.Options);
        player.Click("Menu/Options/Language");
        player.WaitFor("German");

        // The step between detaching and attaching lets the game see a frame without a gamepad.
        // The page must then take the new device's input, or the three presses below choose
        // nothing.
        InputFeed.DetachGamepad(gamepad);
        player.Host.Step();
        player.Host.AttachGamepad();
        player.Host.Step(2);
        player.Press(DPadUp, DPadDown, Action1);

        Assert.Equal("German", Localization.CurrentLanguage);
        Assert.Empty(player.Host.Problems);
    }

    [Fact]
    public void Fullscreen_offers_the_heights_in_the_shape_of_the_monitor()
    {
        player = HubVisit.Begin();
        // The monitor has a shape of 20 to 9, so at a height of 720 the full screen is 720 * 2400
        // / 1080 = 1600 wide. Back in a window, the same height gives 1280.
        player.Host.Display.SystemSize = new Resolution(2400, 1080);
        player.OpenSettings(SettingsMenuType.Display);

        player.Click("Menu/Display/Fullscreen");
        Assert.Equal((new Resolution(1600, 720), true), (Screen.Display.Size, Screen.Display.IsFullscreen));
        Assert.Equal(
            [null, null, null, Icons.Star, Icons.Warning, Icons.Warning],
            World.Find<Dropdown>()!.Options.Select(option => option.Icon));

        player.Click("Menu/Display/Fullscreen");
        Assert.Equal((new Resolution(1280, 720), false), (Screen.Display.Size, Screen.Display.IsFullscreen));
    }

    [Fact]
    public void The_display_page_follows_a_window_that_the_window_system_sized_or_took_out_of_full_screen()
    {
        player = HubVisit.Begin();
        var display = player.Host.Display;
        display.Size = new Resolution(1235, 695);
        player.OpenSettings(SettingsMenuType.Display);
        Assert.Equal("695p", ResolutionShown());

        player.Click("Menu/Display/Fullscreen");
        Assert.True(display.IsFullscreen);
        // Changes the mode behind the page's back, as a window system does. The switch has to go
        // off by itself.
        display.SetMode(new Resolution(1235, 695), fullscreen: false);
        Assert.DoesNotContain("Menu/Display/Fullscreen", SwitchesOn());
        Assert.Equal("695p", ResolutionShown());
        Assert.Equal(new Resolution(1235, 695), display.Size);

        // This click also proves that the switch is in step: one still standing at on would be
        // turned off and leave the window as it is.
        player.Click("Menu/Display/Fullscreen");
        Assert.True(display.IsFullscreen);
        Assert.Contains("Menu/Display/Fullscreen", SwitchesOn());
        Assert.Equal($"{display.Size.Height}p", ResolutionShown());
    }

    /// <summary>
    /// The share is taken from the height: 0.05 makes 36 of 720 and 54 of 1080. It does not grow in
    /// proportion to the stored number, as 25 gives only twice the share of 10.
    /// </summary>
    [Theory]
    [InlineData(10, 0.05f)]
    [InlineData(25, 0.1f)]
    public void The_overscan_margin_keeps_its_share_of_a_window_that_is_resized(int stored, float share)
    {
        player = HubVisit.Begin(() => SaveData.SetInt("Overscan", stored));
        Assert.Equal(720 * share, SafeAreaHelper.GetSafeArea(SafeAreaType.Default).XMin, 0.01f);

        player.Host.Display.Size = new Resolution(1920, 1080);
        player.Host.Step();
        Assert.Equal(1080 * share, SafeAreaHelper.GetSafeArea(SafeAreaType.Default).XMin, 0.01f);
    }

    [Fact]
    public void Nothing_is_erased_unless_both_keys_stay_down_for_the_whole_countdown()
    {
        player = HubVisit.Begin(() => HubVisit.WinMedals(1, Medal.Gold));
        player.OpenSettings(SettingsMenuType.Options);
        player.Click("Menu/Options/Reset");

        // F stays down to the end, while J is held twice for 1.5 seconds with a release between.
        // Neither F alone nor the two halves added together may complete the countdown.
        InputFeed.SetKey(Key.F, true);
        player.Host.Run(3);
        player.Host.Press(Key.J, seconds: 1.5);
        player.Host.Press(Key.J, seconds: 1.5);

        Assert.Equal(Medal.Gold, State.GetResults(HubVisit.LevelId(1)).medal);
    }

    [Fact]
    public void Erasing_by_a_click_leaves_no_list_of_replays_favourites_or_skips_behind()
    {
        player = HubVisit.Begin(() =>
        {
            State.AddFavorite(HubVisit.StoreReplay());
            State.Skip(HubVisit.LevelId(1), true);
        });
        // Makes sure that there is something to erase, since the zeros below would otherwise prove
        // nothing.
        Assert.Equal((1, 1, 1), (State.ReplayCount, State.FavoriteCount, State.SkippedLevelCount));

        new EraseSaveFileOnClick().OnClick();
        // Counts kept only in memory would not show what is left in the save, so the game is
        // started again before they are read.
        player.Restart();

        Assert.Equal((0, 0, 0), (State.ReplayCount, State.FavoriteCount, State.SkippedLevelCount));
    }

    /// <summary>
    /// An unknown parameter gives NaN, which equals no expected level, so a misspelt name fails the
    /// test instead of passing as 0 dB.
    /// </summary>
    private static float Decibels(string parameter) =>
        GameMixer.Mixer.TryGetFloat(parameter, out var level) ? level : float.NaN;

    private string ResolutionShown()
    {
        player.Host.Step(2);
        return World.Find<Dropdown>()!.Caption!.Text;
    }

    /// <summary>
    /// Names the rows whose toggle is on, in the order in which the world finds them. The steps run
    /// at the call, but the query runs when the result is read, so read it before changing the page
    /// again.
    /// </summary>
    private IEnumerable<string> SwitchesOn()
    {
        player.Host.Step(2);
        return World.FindAll<BindableToggle>().Where(row => row.Require<Toggle>().IsOn).Select(row => row.Name);
    }
}
