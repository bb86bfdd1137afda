namespace Apsis.Desktop.Tests;

/// <summary>Flights that end, or cannot go on, say why on the screen, in a line.</summary>
public sealed class NewsWindowTests
{
    /// <summary>A telescope: without an engine, nothing brings it back once it misses.</summary>
    private const int Telescope = 12;

    /// <summary>The first mission whose data must be sent home.</summary>
    private const int CallingHome = 16;

    private static readonly Vector2 Middle = new(GameProcess.Width / 2f, GameProcess.Height / 2f);

    [Fact]
    public void A_telescope_sent_away_from_everything_is_named_adrift_and_ended()
    {
        using var game = Mission(Telescope);
        Launch(game);
        game.WaitToSee("PROBE ADRIFT: NOTHING IS LEFT WITHIN ITS REACH");
        game.WaitForOutput("level: probe gone");
    }

    [Fact]
    public void T_with_nothing_worth_sending_says_what_it_takes()
    {
        using var game = Mission(CallingHome);
        Launch(game);
        game.Tap("t");
        game.WaitToSee("NOT ENOUGH TO SEND YET: BRONZE NEEDS");
    }

    private static GameProcess Mission(int number)
    {
        string[] arguments = ["--window", $"{GameProcess.Width}x{GameProcess.Height}", "--mission", $"{number}"];
        var game = new GameProcess(typeof(WatchedGame), new GameSetup { Arguments = arguments });
        game.Focus();
        return game;
    }

    /// <summary>Pulls straight down from home as far as the window allows, which sends the probe straight up.</summary>
    private static void Launch(GameProcess game)
    {
        game.WaitForOutput("flight: ready");
        game.MoveMouse(Middle);
        game.Xdotool("mousedown", "1");
        game.MoveMouse(Middle + new Vector2(0f, -240f));
        game.WaitForOutput("flight: pulled");
        game.Xdotool("mouseup", "1");
        game.WaitForOutput("level: probe flying");
    }
}
