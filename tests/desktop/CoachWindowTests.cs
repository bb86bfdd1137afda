using System.Text.RegularExpressions;

namespace Apsis.Desktop.Tests;

/// <summary>The coach of the first missions, as a newcomer meets it on a fresh save.</summary>
public sealed class CoachWindowTests
{
    private const string RingsHint = "Inside the rings, your probe gathers data.";

    /// <summary>Counted down in whole seconds.</summary>
    private const string PausedNote = "Paused · play goes on in";

    /// <summary>
    /// Its first time in a target's rings stops the picture for a few seconds while the coach explains. A still
    /// picture with nothing that says so passes for a hang, and one that waits for a click and then goes on by itself
    /// surprises.
    /// </summary>
    [Fact]
    public void The_first_pass_through_the_rings_says_how_long_play_waits_and_a_click_goes_on()
    {
        var pulledTo = Flights.WinningRelease();
        using var game = Flights.Mission(1);
        game.WaitForOutput("flight: ready");
        game.Release(pulledTo);

        game.WaitToSee(RingsHint);
        game.WaitToSee($"|{RingsHint}|{PausedNote} 3 s, or click|");

        // Empty sky above the flight.
        game.ClickAt(new Vector2(GameProcess.Width / 2f, GameProcess.Height * 0.85f));
        game.WaitUntil(() => !game.Sights.Contains(PausedNote), "the pause to end");
        game.WaitForOutput("flight: Win");
        Assert.DoesNotContain(PausedNote, game.Sights);
    }

    /// <summary>
    /// The stick answers the coach's hold even as the hold runs out by itself: the press ends the pause and fires the
    /// engine for as long as it is held, so a player need not press again. (Pressed as the pause begins, it does the
    /// same without a window.)
    /// </summary>
    [Fact]
    public void A_press_on_the_stick_as_a_coach_s_pause_runs_out_fires_the_engine_for_as_long_as_it_is_held()
    {
        var release = Flights.ReleaseIntoTheRings(mission: 2, power: 42);
        using var game = Flights.Mission(2);
        game.WaitForOutput("flight: ready");
        game.Release(release);
        game.WaitToSee($"{PausedNote} 1 s");

        var stick = Regex.Matches(game.Output, @"level: stick at (\d+) (\d+)").LastOrDefault();
        Assert.True(stick is not null, "the stick is not shown");
        game.MoveMouse(new Vector2(int.Parse(stick.Groups[1].Value), int.Parse(stick.Groups[2].Value) + 30));
        var before = game.Output.Length;
        game.Xdotool("mousedown", "1");
        try
        {
            game.WaitUntil(() => game.Output[before..].Contains("level: thrust on"), "the engine to fire");
            Thread.Sleep(1000);
            Assert.DoesNotContain("level: thrust off", game.Output[before..]);
            Assert.DoesNotContain(PausedNote, game.Sights);
        }
        finally
        {
            game.Xdotool("mouseup", "1");
        }

        game.WaitUntil(() => game.Output[before..].Contains("level: thrust off"), "the engine to stop");
    }
}
