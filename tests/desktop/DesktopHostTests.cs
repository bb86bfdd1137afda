/*
 * Starts the game as a process of its own in each test and judges it from outside, by its output,
 * its exit code and the place of its window. Tests with DevicesScene first wait for a line that
 * the scene prints, such as its size, and then act and wait for the lines that follow. Tests that
 * pass null in its place are about options and the machine, and those that expect a refusal end in
 * AssertRefusal. Where the awaited text could have come earlier, a test notes the output's length
 * and searches from there.
 */
using System.Text.RegularExpressions;
using Apsis.Content;

namespace Apsis.Desktop.Tests;

public sealed class DesktopHostTests
{
    /// <summary>
    /// The process's exit codes for its two kinds of refusal; a normal end gives 0.
    /// </summary>
    private const int UnfitMachine = 1, UsageError = 2;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_window_or_SIGTERM_runs_the_disable_hooks_and_exits_with_zero(bool bySignal)
    {
        using var game = new GameProcess(typeof(DevicesScene));
        // The scene has to be up before it is told to stop, or there would be no disable hook to
        // see run.
        game.WaitForOutput("size");

        (bySignal ? game.Terminate : (Action)game.CloseWindow)();

        Assert.Equal(0, game.WaitForExit());
        // The hook's line must be the very last, so output that follows it fails the test too.
        Assert.EndsWith("disabled\n", game.Output);
    }

    [Fact]
    public void The_window_can_be_resized_and_opens_at_that_size_next_time()
    {
        using var game = new GameProcess(typeof(DevicesScene), new() { Screen = new(1600, 900), Arguments = [] });
        game.WaitForOutput("size 1280x720");

        game.Xdotool("windowsize", game.Window, "1000", "560");
        game.WaitForOutput("size 1000x560");
        game.Terminate();
        game.WaitForExit();
        // Waiting for the exit comes first, so that the first run is over, with its window's size
        // kept, before the second looks for it.
        game.Restart();

        game.WaitForOutput("size");
        // The new run's output must begin with the kept size. Looking for it anywhere would also
        // pass a window that opened at 1280x720 and was resized afterwards.
        Assert.StartsWith("size 1000x560", game.Output);
    }

    /// <summary>
    /// The scale multiplies 1280x720. At 1.5 that is 1920x1080, which has room on a 2560x1440
    /// screen. At 2 it would be 2560x1440, but on a 2880x1800 screen the window stops at 2448x1377,
    /// 85 percent of the screen's width in the same shape. At 1.25 it would be 1600x900, too large
    /// for 1366x768, and the window stays at 1280x720, although that is more than 85 percent of the
    /// width.
    /// </summary>
    [Theory]
    [InlineData(2880, 1800, "2", "2448x1377")]
    [InlineData(2560, 1440, "1.5", "1920x1080")]
    [InlineData(1366, 768, "1.25", "1280x720")]
    public void The_first_window_grows_with_the_display_scale_but_leaves_a_margin(
        int width, int height, string scale, string expected)
    {
        using var game = new GameProcess(typeof(DevicesScene), new()
        {
            Screen = new(width, height),
            Arguments = [],
            Environment = [("SDL_VIDEO_X11_SCALING_FACTOR", scale)],
        });

        game.WaitForOutput("size");

        Assert.StartsWith($"size {expected}", game.Output);
    }

    [Fact]
    public void The_language_is_the_systems()
    {
        using var game = new GameProcess(typeof(DevicesScene), new() { Environment = [("LANG", "es_MX.UTF-8")] });

        // The line break belongs to the match: the region has to be dropped, and "es_MX" would not
        // pass.
        game.WaitForOutput("language es\n");
    }

    [Fact]
    public void Losing_focus_lets_go_of_held_keys_and_buttons()
    {
        using var game = new GameProcess(typeof(DevicesScene));
        game.Focus();
        game.WaitForOutput("size");
        // Puts down a key and a mouse button and sends no release for either, so both are still
        // held when the focus goes.
        game.Xdotool("keydown", "space", "mousemove", "100", "100", "mousedown", "1");
        game.WaitUntil(() => game.Output.Contains("space True") && game.Output.Contains("mouse True"), "the presses");
        var before = game.Output.Length;

        // Window 0 is X11's None, so the focus goes to no window at all. As the test lets go of
        // nothing itself, the releases it waits for must come from the loss of focus.
        const string noWindow = "0";
        game.Xdotool("windowfocus", noWindow);

        game.WaitUntil(() => game.Output[before..].Contains("space False"), "the key's release");
        game.WaitUntil(() => game.Output[before..].Contains("mouse False"), "the button's release");
    }

    /// <summary>
    /// A window manager takes each press on the window to focus it and passes the press on; when it is slow to, as on a
    /// busy machine, the click it passes on comes after the one the window already has.
    /// </summary>
    [Fact]
    public void A_click_is_one_press_also_when_the_window_manager_is_slow_to_pass_it_on()
    {
        using var game = new GameProcess(typeof(DevicesScene), new() { WindowManager = true });
        game.Focus();
        game.WaitForOutput("size");
        // The pointer is put over the window before the output is marked, so that the click below
        // needs no movement of its own.
        game.MoveMouse(new Vector2(GameProcess.Width / 2, GameProcess.Height / 2));
        var start = game.Output.Length;

        // The wait is inside the hold-up on purpose: the window must have seen a whole click, down
        // and up, before the window manager is let go and passes on its copy. Waiting outside
        // would let the two run together and miss the slow case.
        game.HoldUpWindowManager(() =>
        {
            game.Xdotool("click", "1");
            game.WaitUntil(() => game.Output[start..].Contains("mouse False"), "the click");
        });

        // The space bar comes after all that the window manager passed on, so once it is seen, so is all of that.
        game.Tap("space");
        game.WaitUntil(() => game.Output[start..].Contains("space False"), "the space bar");
        // A second match would mean that the copy was taken for another press.
        Assert.Single(Regex.Matches(game.Output[start..], "mouse True"));
    }

    [Fact]
    public void Gamepads_come_and_go_and_fingers_are_placed_from_the_bottom_left()
    {
        using var game = new GameProcess(typeof(DevicesScene));
        game.Focus();
        game.WaitForOutput("size");

        game.Press("F1");
        game.WaitForOutput("gamepads 1");
        game.Press("F2");
        game.WaitForOutput("action True");
        game.WaitForOutput($"stick {Vector2.UnitY}");
        game.Press("F3");
        // Split gives one piece more than there are matches, so three pieces mean two reports of
        // no gamepads. Waiting for the text alone could be met by a report from before the gamepad
        // came.
        game.WaitUntil(() => game.Output.Split("gamepads 0").Length == 3, "the gamepad to go");
        game.Press("F4");
        // The y of 0.75 counts from the bottom, so the finger is a quarter of the way down from
        // the top. Formatting a Vector2 here keeps the expected text in the form that such a value
        // prints in.
        game.WaitForOutput($"touch {new Vector2(0.5f, 0.75f)}");
    }

    /// <param name="device">For the sound library, a card that no machine has.</param>
    [Theory]
    [InlineData("none", null)]
    [InlineData("alsa", "hw:99")]
    public void Without_a_sound_device_the_game_runs_and_says_so_in_one_line_of_its_own(string driver, string? device)
    {
        using var game = new GameProcess(typeof(DevicesScene), new()
        {
            Environment = [("SDL_AUDIO_DRIVER", driver), ("SDL_AUDIO_ALSA_DEFAULT_PLAYBACK_DEVICE", device)],
        });

        game.WaitForOutput("size");
        game.Terminate();

        Assert.Equal(0, game.WaitForExit());
        var lines = game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The game's notice has to be the first line and the one line that speaks of sound, in any
        // case of letters. The last check keeps out the messages that the ALSA library writes
        // under its own prefix.
        Assert.StartsWith("[Warning] " + AudioDevice.SilenceNotice, lines[0]);
        Assert.Single(lines, line => line.Contains("sound", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(lines, line => line.Contains("ALSA lib"));
    }

    [Theory]
    [InlineData("DISPLAY", null, "no display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "OpenGL 3.3")]
    public void A_machine_that_cannot_show_the_game_gets_one_clear_line(string variable, string? value, string reason)
    {
        using var game = new GameProcess(null, new() { Environment = [(variable, value), ("SDL_VIDEO_DRIVER", null)] });

        AssertRefusal(game, reason, UnfitMachine);
    }

    [Theory]
    [InlineData("--warp", "'--warp'")]
    [InlineData("--window big", "'big'")]
    [InlineData("--window 640x480", "from 960x540 to 16384x16384, not '640x480'")]
    [InlineData("--window 16385x720", "from 960x540 to 16384x16384, not '16385x720'")]
    [InlineData("--window", "'--window'")]
    public void A_bad_option_gets_one_clear_line(string arguments, string reason)
    {
        // Splitting at the space makes "--window big" an option and its value, while "--window"
        // stays an option without one, which the message then names. The two sizes fall outside
        // the range at either end: 640x480 is too small both ways, and 16385 is one too wide.
        using var game = new GameProcess(null, new() { Arguments = arguments.Split(' ') });

        AssertRefusal(game, reason, UsageError);
    }

    [Theory]
    [InlineData("99")]
    [InlineData("0")]
    [InlineData("-3")]
    [InlineData("abc")]
    public void A_mission_that_does_not_exist_is_a_bad_option(string number)
    {
        using var game = new GameProcess(null, new() { Arguments = ["--mission", number] });

        // The upper end is read from the campaign, so the expected message keeps up as missions
        // are added. The 99 above is a bad number while there are fewer missions than that.
        AssertRefusal(game, $"There is no mission {number}: choose 1 to {Campaign.Main.Missions.Count}.", UsageError);
    }

    [Theory]
    [InlineData("", "--data-dir takes a folder, not ''.")]
    [InlineData("a file", "' is a file.")]
    [InlineData("/proc/self", "--data-dir '/proc/self' cannot hold the save file")]
    public void A_data_folder_that_cannot_hold_the_save_file_is_a_bad_option(string folder, string reason)
    {
        // A temporary file's path is not known until the test runs, so the case's data says "a
        // file" and the path is put in below. The other cases make the file too and leave it
        // unused.
        var file = Path.GetTempFileName();
        try
        {
            using var game = new GameProcess(null, new()
            {
                NamesDataFolder = false,
                Arguments = ["--data-dir", folder == "a file" ? file : folder],
            });

            AssertRefusal(game, reason, UsageError);
        }
        finally
        {
            // The game is declared inside the try block, so it is disposed before its file is
            // deleted.
            File.Delete(file);
        }
    }

    [Fact]
    public void The_last_mission_opens_straight_away()
    {
        // Missions are numbered from 1 on the command line, so the count is also the last one's
        // number.
        string[] arguments = ["--mission", $"{Campaign.Main.Missions.Count}", "--developer"];
        using var game = new GameProcess(null, new() { Arguments = arguments });

        game.WaitForOutput($"{DesktopHost.FirstFrameNotice} {Scenes.Level}");

        Assert.DoesNotContain("[Error]", game.Output);
    }

    /// <param name="panel">The height of a bar along the top of the screen that windows must leave free.</param>
    [Theory]
    [InlineData("1920x1080", 0, "1280x720")]
    [InlineData("1920x1080", 80, "1137x640")]
    [InlineData("1600x1200", 0, "960x720")]
    [InlineData("3000x600", 0, "1280x540")]
    [InlineData("1000x600", 0, "1000x600")]
    public void A_window_too_large_for_the_display_shrinks_to_fit_it_keeping_its_shape(
        string asked, int panel, string given)
    {
        // The room is what the panel leaves, 1280x640 under one of 80. There 1920x1080 shrinks by
        // 640 / 1080 to 1137x640, the fraction of 1137.8 dropped. Without a panel 1600x1200
        // shrinks by 720 / 1200 to 960x720. For 3000x600 the width decides, and 1280 / 3000 would
        // leave a height of 256, but the window gets 540, the least that --window takes.
        var (room, workArea) = (new Resolution(1280, 720 - panel), new Rect(0, panel, 1280, 720 - panel));
        using var game = new GameProcess(typeof(DevicesScene), new()
        {
            Screen = new(1280, 720),
            WorkArea = panel > 0 ? workArea : null,
            Arguments = ["--window", asked],
        });

        game.WaitForOutput("size");

        Assert.Contains($"size {given} ", game.Output);
        // With --shell, xdotool prints lines such as X=0 and WIDTH=1280. Each value is parsed as a
        // whole number, so a line of another kind would throw here.
        var place = game.Xdotool("getwindowgeometry", "--shell", game.Window)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        Assert.InRange(place["X"], 0, room.Width - place["WIDTH"]);
        // The top must clear the panel and the bottom stay on the screen. For 1137x640 under a
        // panel of 80 that leaves one place, 80.
        Assert.InRange(place["Y"], panel, 720 - place["HEIGHT"]);
        var notice = $"A window of {asked} was asked for, but the display has room for {room}, so it opens at {given}.";
        // Comparing the two truths checks both ways: a window that shrinks needs the notice, and
        // 1000x600, which opens as asked, must not have it.
        Assert.Equal(asked != given, game.Output.Contains(notice));
    }

    /// <param name="asked">A size, nothing for the first run's own choice, or a trip to full screen and back.</param>
    [Theory]
    [InlineData(1280, 720, "")]
    [InlineData(1280, 720, "1280x720")]
    [InlineData(1280, 720, "1600x900")]
    [InlineData(1024, 768, "1024x768")]
    [InlineData(1280, 720, "fullscreen")]
    public void Under_a_window_manager_the_whole_frame_opens_on_the_screen(int width, int height, string asked)
    {
        using var game = new GameProcess(typeof(DevicesScene), new()
        {
            Screen = new(width, height),
            WindowManager = true,
            Arguments = asked switch
            {
                "" => [],
                "fullscreen" => ["--window", $"{width}x{height}"],
                _ => ["--window", asked],
            },
        });
        game.WaitForOutput("size");
        if (asked == "fullscreen")
        {
            // The keys need the focus, and the way back waits for the report of full screen, so
            // that the second F5 cannot overtake the first.
            game.Focus();
            game.Press("F5");
            game.WaitForOutput("fullscreen True");
            game.Press("F5");
            game.WaitForOutput("fullscreen False");
        }

        // The frame is the window manager's and may come after the window. Until its top has a
        // height, the check below would measure a bare window and miss a title bar that is off the
        // screen.
        game.WaitUntil(() => game.FrameExtents().Top > 0, "the window's frame");
        game.AssertFrameOnScreen(width, height);
    }

    [Theory]
    [InlineData("--version", "1.0")]
    [InlineData("--help", "--data-dir <DIR>")]
    public void Help_and_version_need_no_display(string option, string expected)
    {
        using var game = new GameProcess(null, new() { Arguments = [option], Environment = [("DISPLAY", null)] });

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains(expected, game.Output);
    }

    /// <summary>
    /// Waits for the exit before it reads, so the output is complete. Exactly one line that is not
    /// empty may be there, so a stack trace or a library's extra message fails the test as surely
    /// as a wrong reason.
    /// </summary>
    private static void AssertRefusal(GameProcess game, string reason, int exitCode)
    {
        Assert.Equal(exitCode, game.WaitForExit());
        var line = Assert.Single(game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("apsis: ", line);
        Assert.Contains(reason, line);
    }
}
