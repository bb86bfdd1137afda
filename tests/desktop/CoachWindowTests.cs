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
}
