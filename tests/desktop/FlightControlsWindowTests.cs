using System.Diagnostics;
using System.Text.RegularExpressions;
using Apsis.Content;
using SkiaSharp;

namespace Apsis.Desktop.Tests;

/// <summary>The flight keys of the README's table, pressed on a real keyboard, whose held keys repeat.</summary>
public sealed class FlightControlsWindowTests
{
    /// <summary>The second mission carries fuel, so its probe flies on until it is aborted.</summary>
    private const int Fuelled = 2;

    /// <summary>The ninth has a single probe, whose loss ends it.</summary>
    private const int SingleProbe = 9;

    /// <summary>Far more than the gauge round the abort button shows a quarter of the way.</summary>
    private const int FillPixels = 40;

    private static readonly Vector2 Middle = new(GameProcess.Width / 2f, GameProcess.Height / 2f);

    [Fact]
    public void Held_X_aborts_after_the_gauge_fills_and_a_tap_aborts_nothing()
    {
        using var game = Flights.Mission(Fuelled);
        game.LaunchStraightUp();

        game.Tap("x");
        Thread.Sleep(1500);
        Assert.DoesNotContain("level: probe gone", game.Output);

        game.Xdotool("keydown", "x");
        try
        {
            game.WaitUntil(() => game.CountPixels(IsAlert) > FillPixels, "the abort gauge to fill");
            Assert.DoesNotContain("level: probe gone", game.Output);
            game.WaitForOutput("level: probe gone");
        }
        finally
        {
            game.Xdotool("keyup", "x");
        }
    }

    /// <summary>
    /// X pressed again and again from the moment of launch, 0.2 s apart: the rocket carries the probe for its first
    /// second, before the abort button shows, and the press that follows the last one made then is a double press. The
    /// presses are quick, so that none is still held when the probe comes out, which would start a hold.
    /// </summary>
    [Fact]
    public void X_pressed_twice_as_the_probe_leaves_its_rocket_aborts_it()
    {
        using var game = Flights.Mission(Fuelled);
        game.Pull();
        game.Xdotool("mouseup", "1");
        game.WaitForOutput("level: launched");
        var climb = Stopwatch.StartNew();
        for (var since = Stopwatch.StartNew(); !game.Output.Contains("level: probe flying"); Thread.Sleep(5))
        {
            Assert.True(climb.Elapsed < TimeSpan.FromSeconds(20), $"No probe came out of the rocket:\n{game.Output}");
            if (since.ElapsedMilliseconds > 200)
            {
                game.Press("x");
                since.Restart();
            }
        }

        game.Press("x");
        AssertAbortedSoon(game);
    }

    /// <summary>
    /// A pause menu that has opened fully still fades out as the flight goes on, and takes no press meant for the
    /// flight.
    /// </summary>
    [Fact]
    public void X_pressed_twice_right_after_resuming_aborts()
    {
        using var game = Flights.Mission(Fuelled);
        game.LaunchStraightUp();
        game.Tap("Escape");
        game.WaitForOutput("level: paused");
        Thread.Sleep(1000);
        game.Tap("Escape");
        game.WaitForOutput("level: resumed");
        game.DoubleTap("x", apart: 0.18);
        AssertAbortedSoon(game);
    }

    /// <summary>
    /// A frame that hitches between the taps, as the first sight of something new can make one, takes nothing from a
    /// double press: its taps count by when they were made, not by when a frame came to see them.
    /// </summary>
    [Fact]
    public void X_pressed_twice_across_a_hitch_aborts()
    {
        using var game = Flights.Mission(Fuelled);
        game.LaunchStraightUp();

        game.Tap("x");
        game.Stalled(() =>
        {
            Thread.Sleep(100);
            game.Press("x");
            Thread.Sleep(700);
        });
        AssertAbortedSoon(game);
    }

    /// <summary>A hitch in the middle of a hold of X counts toward its second, as the hand that holds it does.</summary>
    [Fact]
    public void X_held_for_a_second_and_a_half_across_a_hitch_aborts()
    {
        using var game = Flights.Mission(Fuelled);
        game.LaunchStraightUp();

        game.Xdotool("keydown", "x");
        try
        {
            Thread.Sleep(300);
            game.Stalled(() => Thread.Sleep(1000));
            Thread.Sleep(250);
        }
        finally
        {
            game.Xdotool("keyup", "x");
        }

        AssertAbortedSoon(game);
    }

    /// <summary>The README's first control, after what a player does first: look round for the target.</summary>
    [Theory]
    [InlineData("zoomed out")]
    [InlineData("panned in free flight")]
    public void A_drag_from_home_aims_and_launches_wherever_the_view_was_left(string view)
    {
        using var game = Flights.Mission(Fuelled);
        game.WaitForOutput("flight: ready");
        if (view == "zoomed out")
        {
            game.MoveMouse(Middle);
            for (var notch = 0; notch < 8; notch++)
            {
                game.Xdotool("click", "5");
            }
        }
        else
        {
            // The button hides in free flight; a click while it is still easing in may not take.
            game.WaitUntil(
                () =>
                {
                    if (game.Sights.Contains("|camera@"))
                    {
                        game.Click("camera");
                        Thread.Sleep(500);
                    }

                    return !game.Sights.Contains("|camera@");
                },
                "free flight");
            game.Drag(new Vector2(700f, 420f), new Vector2(500f, 420f));
        }

        game.WaitForStillView();
        var home = game.LastView().Home;
        game.Drag(home, home + new Vector2(0f, -120f));
        game.WaitForOutput("level: launched");
        var launched = Regex.Match(game.Output, @"level: launched (\d+) (\d+)\n");
        Assert.InRange((int.Parse(launched.Groups[1].Value) + 180) % 360, 170, 190);
        Assert.True(int.Parse(launched.Groups[2].Value) > 50, game.Output);
    }

    [Fact]
    public void Arrow_keys_tweak_an_aim_while_Shift_is_held_and_the_drag_goes_on_and_Shift_launches_it()
    {
        using var game = Flights.Mission(Fuelled);
        game.Pull();
        game.Xdotool("keydown", "shift");
        game.WaitForOutput("level: Precision");

        for (var press = 0; press < 3; press++)
        {
            game.Tap("Left");
        }

        // The rest of the drag, and its end, leave the kept aim alone.
        game.MoveMouse(Middle + new Vector2(80f, -60f));
        game.Xdotool("mouseup", "1");
        Thread.Sleep(500);
        Assert.DoesNotContain("level: launched", game.Output);
        game.Xdotool("keyup", "shift");

        game.WaitForOutput("level: launched");
        var kept = Regex.Match(game.Output, @"level: Tweaking (\d+) (\d+)\n");
        var launched = Regex.Match(game.Output, @"level: launched (\d+) (\d+)\n");
        Assert.True(kept.Success, game.Output);
        Assert.Equal((int.Parse(kept.Groups[1].Value) + 357) % 360, int.Parse(launched.Groups[1].Value));
        Assert.Equal(kept.Groups[2].Value, launched.Groups[2].Value);
    }

    [Fact]
    public void Escape_on_the_results_goes_back_to_the_missions_and_the_flight_controls_have_left()
    {
        using var game = Flights.Mission(SingleProbe);
        game.LaunchStraightUp();
        game.DoubleTap("x");
        game.WaitForOutput("level: results Lose");
        game.WaitToSee($"|{Icons.Missions.Name}@");

        foreach (var control in (Sprite[])[Icons.Pause, Icons.FastForward, Icons.Abort])
        {
            Assert.DoesNotContain($"|{control.Name}@", game.Sights);
        }

        // Once the card has been up long enough to be read: a press that comes with it was meant for the flight.
        Thread.Sleep(2500);
        game.Tap("Escape");
        game.WaitToSee($"|scene {Scenes.LevelSelect}|");
        Assert.DoesNotContain("level: paused", game.Output);
    }

    /// <summary>
    /// Each key goes down and up again while the game is stopped, so both reach it in one frame, as a quick tap does
    /// on a slow machine.
    /// </summary>
    [Fact]
    public void Taps_within_one_long_frame_pause_resume_abort_and_work_the_button_under_the_mouse()
    {
        using var game = Flights.Mission(Fuelled);
        game.LaunchStraightUp();

        game.Stalled(() => game.Press("Escape"));
        game.WaitForOutput("level: paused");
        game.Stalled(() => game.Press("Escape"));
        game.WaitForOutput("level: resumed");

        // Both taps of a double press within one frame: the second comes a frame after the first's release, well
        // inside the double press's half second however slowly the machine runs.
        game.Stalled(() =>
        {
            game.Press("x");
            game.Press("x");
        });
        game.WaitForOutput("level: probe gone");

        var before = game.Output.Length;
        game.Stalled(() => game.Press("Escape"));
        game.WaitUntil(() => game.Output[before..].Contains("level: paused"), "the second pause");
        game.MoveMouse(game.PlaceOf("play"));
        game.Stalled(() => game.Press("Return"));
        game.WaitUntil(() => game.Output[before..].Contains("level: resumed"), "Enter to resume");
    }

    /// <summary>A double press aborts at once, where a hold would take a second.</summary>
    private static void AssertAbortedSoon(GameProcess game)
    {
        for (var since = Stopwatch.StartNew(); since.Elapsed < TimeSpan.FromSeconds(2); Thread.Sleep(20))
        {
            if (game.Output.Contains("level: probe gone"))
            {
                return;
            }
        }

        Assert.Fail($"The probe flies on:\n{game.Output}");
    }

    private static bool IsAlert(SKColor color) =>
        Vector3.Distance(new Vector3(color.Red, color.Green, color.Blue), new Vector3(0xF0, 0x8A, 0x76)) < 16f;
}
