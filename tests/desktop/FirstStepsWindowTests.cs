/*
 * Follows a new player through two runs of the game: past the title and the intro, through a win
 * in the first mission, then out and back in to look for the medal. Steps wait on Sights or the
 * output before they go on, as a click on a scene that is not there yet would be lost. The second
 * run checks what the first one saved.
 */
using Apsis.Autopilot;
using Apsis.Content;
using Apsis.Game;
using SkiaSharp;

namespace Apsis.Desktop.Tests;

public sealed class FirstStepsWindowTests
{
    /// <summary>Nothing in play has this many pixels of solid accent colour.</summary>
    private const int ButtonPixels = 500;

    private static readonly Vector2 Middle = new(GameProcess.Width / 2f, GameProcess.Height / 2f);

    [Fact]
    public void A_newcomer_skips_the_intro_wins_the_first_mission_and_finds_its_medal_after_a_restart()
    {
        // The winning pull is worked out before the game starts, so the window does not stand idle
        // meanwhile.
        var pulledTo = Flights.WinningRelease();
        using var game = new GameProcess(typeof(WatchedGame));
        LeaveTitle(game);
        game.WaitToSee($"|scene {Scenes.Cutscene}|settled|");
        game.ClickAt(Middle);
        game.WaitToSee("Press again to skip");
        game.ClickAt(Middle);
        game.Click("Menu/Hub/Missions");
        game.WaitToSee("|Play@");
        // Before the first win the list must not offer the second mission.
        Assert.DoesNotContain("|Mission 2", game.Sights);

        game.Click("Play");
        WinFirstMission(game, pulledTo);
        game.ClickOnceStill(Icons.Next.Name);
        game.WaitToSee("|Previous@");
        Assert.DoesNotMatch("(?i)warning|error|exception", game.Output);

        game.CloseWindow();
        // The first process has to be gone, and to have ended well, before the second reads what
        // it saved.
        Assert.Equal(0, game.WaitForExit());
        // Middle is worked out from GameProcess's size, so the second run is given that size by
        // name.
        game.Restart("--window", $"{GameProcess.Width}x{GameProcess.Height}");
        LeaveTitle(game);
        game.Click("Menu/Hub/Missions");
        game.Click("Previous");
        game.WaitToSee("|Results|");
        // One of the three medals is enough, since the rehearsed pull promises a win and not how
        // good it is.
        Assert.Contains([Icons.Bronze, Icons.Silver, Icons.Gold], medal => game.Sights.Contains($"|{medal.Name}|"));
        game.Click("Medal");
        game.WaitToSee("|Successes|1|");
        // The intro belongs to the first run, so the second must reach the hub straight from the
        // title.
        Assert.DoesNotContain($"scene {Scenes.Cutscene}", game.Output);
    }

    private static void LeaveTitle(GameProcess game)
    {
        game.Focus();
        game.WaitToSee($"|scene {Scenes.Title}|");
        game.ClickAt(Middle);
    }

    private static void WinFirstMission(GameProcess game, Vector2 pulledTo)
    {
        game.WaitForOutput("flight: ready");
        // Taken before the launch, so that the same count going over the limit after the win can
        // be put down to the button.
        Assert.InRange(game.CountPixels(IsAccent), 0, ButtonPixels);
        // The coach's hint must be up before the pull, as it is part of what a newcomer sees.
        game.WaitUntil(() => game.Output.Contains("pull back", StringComparison.OrdinalIgnoreCase), "the coach");

        game.Release(pulledTo);

        game.WaitForOutput("flight: Win");
        game.WaitUntil(() => game.CountPixels(IsAccent) > ButtonPixels, "the button that leads on from the results");
    }

    private static bool IsAccent(SKColor color) =>
        Vector3.Distance(new Vector3(color.Red, color.Green, color.Blue), new Vector3(0x66, 0xCD, 0xAA)) < 12f;
}
