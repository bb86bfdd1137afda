/*
 * Clicks through the display settings of a game under a window manager and compares what the menu
 * says with the window's real bounds. Both tests reach the page through OpenDisplaySettings, then
 * find controls by their names in Sights, the game's account of what is on screen. Clicks on the
 * menus wait until their target is still.
 */
using Apsis.Content;

namespace Apsis.Desktop.Tests;

public sealed class DisplaySettingsWindowTests
{
    /// <summary>
    /// The switch's name in Sights, where " on" follows it while it is on and "@" comes before its
    /// place.
    /// </summary>
    private const string Fullscreen = "Menu/Display/Fullscreen";

    /// <summary>The first run's window, in a frame of the window manager's, on two sizes of screen.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    public void Full_screen_goes_both_ways_and_the_resolution_says_how_tall_the_window_is(int width, int height)
    {
        using var game = new GameProcess(
            typeof(WatchedGame), new() { Screen = new(width, height), WindowManager = true, Arguments = [] });
        OpenDisplaySettings(game);
        // The height is read from the window because the first run picks its own size, which may
        // differ between the two screens.
        game.WaitToSee($"|{game.WindowBounds().Height}p|");

        game.ClickOnceStill(Fullscreen);
        game.WaitUntil(() => game.WindowBounds() == (0, 0, width, height), "full screen");
        game.WaitToSee($"|{Fullscreen} on|");
        game.WaitToSee($"|{height}p|");

        game.ClickOnceStill(Fullscreen);
        game.WaitUntil(() => game.FrameExtents().Top > 0, "a framed window");
        game.AssertFrameOnScreen(width, height);
        // The switch and the label are checked after the window itself, as the menu may catch up a
        // little later.
        game.WaitUntil(() => !game.Sights.Contains($"|{Fullscreen} on|"), "the switch off");
        game.WaitToSee($"|{game.WindowBounds().Height}p|");

        game.ClickOnceStill("Menu/Display/Resolution");
        game.ClickOnceStill("Option 540p");
        game.WaitUntil(() => game.WindowBounds().Height == 540, "the smallest window");
        game.WaitToSee("|540p|");
        game.AssertFrameOnScreen(width, height);
    }

    /// <summary>
    /// Under a window manager a press and release sent in one go, as injected or forwarded input comes, reach the window
    /// twice: the switch went on and straight off again.
    /// </summary>
    [Fact]
    public void A_click_sent_in_one_go_under_a_window_manager_flips_a_switch_once()
    {
        using var game = new GameProcess(typeof(WatchedGame), new() { WindowManager = true, Arguments = [] });
        OpenDisplaySettings(game);

        game.MoveMouse(game.PlaceOnceStill(Fullscreen));
        game.Xdotool("click", "1");
        game.WaitToSee($"|{Fullscreen} on|");
        // The switch is already on here. The pause gives a second copy of the click time to arrive
        // and turn it off, which the check after it would catch.
        Thread.Sleep(1000);
        Assert.Contains($"|{Fullscreen} on|", game.Sights);
    }

    private static void OpenDisplaySettings(GameProcess game)
    {
        game.Focus();
        game.WaitToSee($"|scene {Scenes.Title}|");
        // The window's size is not fixed in these tests, so the middle is worked out from its
        // bounds. The first click leaves the title, the second brings up the prompt to skip the
        // cutscene, and the third skips it.
        var (_, _, width, height) = game.WindowBounds();
        var middle = new Vector2(width / 2f, height / 2f);
        game.ClickAt(middle);
        game.WaitToSee($"|scene {Scenes.Cutscene}|settled|");
        game.ClickAt(middle);
        game.WaitToSee("Press again to skip");
        game.ClickAt(middle);
        game.ClickOnceStill("Menu/Hub/Settings");
        game.ClickOnceStill("Menu/Settings/Display");
        game.WaitToSee($"|{Fullscreen}@");
    }

}
