using Apsis.Content;

namespace Apsis.Desktop.Tests;

/// <summary>The card that ends a flight, met with the keys and the mouse as a flight leaves them.</summary>
public sealed class ResultsCardWindowTests
{
    /// <summary>The ninth mission has a single probe, whose loss ends it.</summary>
    private const int SingleProbe = 9;

    private static readonly Vector2 Middle = new(GameProcess.Width / 2f, GameProcess.Height / 2f);

    private static readonly string Missions = Icons.Missions.Name;
    private static readonly string Retry = Icons.Restart.Name;

    /// <summary>
    /// Enter, tapped as the card comes or held from the flight, retries nothing until the card has been up long enough
    /// to read; and a card that comes up under a mouse left at rest lights nothing there, so that the keyboard starts
    /// from RETRY, drawn as the way on.
    /// </summary>
    [Fact]
    public void The_failed_card_leaves_keys_and_a_resting_mouse_from_the_flight_alone()
    {
        using var game = Flights.Mission(SingleProbe);
        game.LaunchStraightUp();
        game.Xdotool("keydown", "Return");
        try
        {
            game.DoubleTap("x");
            game.WaitForOutput("level: results Lose");
            Thread.Sleep(3000);
        }
        finally
        {
            game.Xdotool("keyup", "Return");
        }

        var missions = game.PlaceOf(Missions);
        AssertCardStaysUp(game, seconds: 1);

        // Read: Enter retries.
        var before = game.Output.Length;
        game.Tap("Return");
        var again = game.WaitForOutput("level: camera Earth", before);

        // The second flight leaves the mouse where the card's way out will come, and Enter is tapped as it comes.
        game.WaitForOutput("level: ready", again);
        game.MoveMouse(Middle);
        game.Xdotool("mousedown", "1");
        game.MoveMouse(Middle + new Vector2(0f, -60f));
        game.MoveMouse(Middle + new Vector2(0f, -120f));
        game.WaitForOutput("level: Aiming", again);
        Thread.Sleep(300);
        game.Xdotool("mouseup", "1");
        game.WaitUntil(() => After(game, before).Contains("level: probe flying"), "the second probe");
        game.MoveMouse(missions);
        before = game.Output.Length;
        game.DoubleTap("x");
        game.WaitUntil(() => After(game, before).Contains("level: results Lose"), "the second card");
        game.Tap("Return");

        // The spectator reports a few times a second, so the card may not be in its latest report yet.
        game.WaitToSee($"|{Retry}@");
        AssertCardStaysUp(game, seconds: 2);
        Assert.DoesNotContain($"|{Missions} lit|", After(game, before));
    }

    private static string After(GameProcess game, int start) => game.Output[start..];

    private static void AssertCardStaysUp(GameProcess game, double seconds)
    {
        for (var since = DateTime.UtcNow; DateTime.UtcNow - since < TimeSpan.FromSeconds(seconds); Thread.Sleep(100))
        {
            Assert.Contains($"|{Retry}@", game.Sights);
        }
    }
}
