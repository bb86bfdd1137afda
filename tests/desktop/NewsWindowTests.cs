namespace Apsis.Desktop.Tests;

/// <summary>Flights that end, or cannot go on, say why on the screen, in a line.</summary>
public sealed class NewsWindowTests
{
    /// <summary>A telescope: without an engine, nothing brings it back once it misses.</summary>
    private const int Telescope = 12;

    /// <summary>The first mission whose data must be sent home.</summary>
    private const int CallingHome = 16;

    [Fact]
    public void A_telescope_sent_away_from_everything_is_named_adrift_and_ended()
    {
        using var game = Flights.Mission(Telescope);
        game.LaunchStraightUp(pull: 240f);
        game.WaitToSee("PROBE ADRIFT: NOTHING IS LEFT WITHIN ITS REACH");
        game.WaitForOutput("level: probe gone");
    }

    [Fact]
    public void T_with_nothing_worth_sending_says_what_it_takes()
    {
        using var game = Flights.Mission(CallingHome);
        game.LaunchStraightUp(pull: 240f);
        game.Tap("t");
        game.WaitToSee("NOT ENOUGH TO SEND YET: BRONZE NEEDS");
    }
}
