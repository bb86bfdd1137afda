using System.Text.RegularExpressions;
using Apsis.Autopilot;
using Apsis.Content;
using Apsis.Game;
using SkiaSharp;

namespace Apsis.Desktop.Tests;

public sealed class FirstStepsWindowTests
{
    private const int Power = 40;

    /// <summary>Nothing in play has this many pixels of solid accent colour.</summary>
    private const int ButtonPixels = 500;

    private static readonly Vector2 Middle = new(GameProcess.Width / 2f, GameProcess.Height / 2f);

    [Fact]
    public void A_newcomer_skips_the_intro_wins_the_first_mission_and_finds_its_medal_after_a_restart()
    {
        var pulledTo = RehearseWinningDrag();
        using var game = new GameProcess(typeof(WatchedGame));
        LeaveTitle(game);
        WaitToSee(game, $"|scene {Scenes.Cutscene}|settled|");
        ClickAt(game, Middle);
        WaitToSee(game, "Press again to skip");
        ClickAt(game, Middle);
        Click(game, "Menu/Hub/Missions");
        WaitToSee(game, "|Play@");
        Assert.DoesNotContain("|Mission 2", Sights(game));

        Click(game, "Play");
        WinFirstMission(game, pulledTo);
        Click(game, Icons.Next.Name);
        WaitToSee(game, "|Previous@");
        Assert.DoesNotMatch("(?i)warning|error|exception", game.Output);

        game.CloseWindow();
        Assert.Equal(0, game.WaitForExit());
        game.Restart("--window", $"{GameProcess.Width}x{GameProcess.Height}");
        LeaveTitle(game);
        Click(game, "Menu/Hub/Missions");
        Click(game, "Previous");
        WaitToSee(game, "|Results|");
        Assert.Contains([Icons.Bronze, Icons.Silver, Icons.Gold], medal => Sights(game).Contains($"|{medal.Name}|"));
        Click(game, "Medal");
        WaitToSee(game, "|Successes|1|");
        Assert.DoesNotContain($"scene {Scenes.Cutscene}", game.Output);
    }

    private static void LeaveTitle(GameProcess game)
    {
        game.Focus();
        WaitToSee(game, $"|scene {Scenes.Title}|");
        ClickAt(game, Middle);
    }

    private static void WinFirstMission(GameProcess game, Vector2 pulledTo)
    {
        game.WaitForOutput("flight: ready");
        Assert.InRange(game.CountPixels(IsAccent), 0, ButtonPixels);
        game.WaitUntil(() => game.Output.Contains("pull back", StringComparison.OrdinalIgnoreCase), "the coach");

        MoveMouse(game, Middle);
        game.Xdotool("mousedown", "1");
        game.WaitForOutput("flight: aiming");
        MoveMouse(game, pulledTo);
        game.WaitForOutput("flight: pulled");
        game.Xdotool("mouseup", "1");

        game.WaitForOutput("flight: Win");
        game.WaitUntil(() => game.CountPixels(IsAccent) > ButtonPixels, "the button that leads on from the results");
    }

    /// <summary>The spectator's latest report.</summary>
    private static string Sights(GameProcess game) =>
        game.Output.Split('\n').LastOrDefault(line => line.StartsWith("sees ", StringComparison.Ordinal), "");

    private static void WaitToSee(GameProcess game, string sight) =>
        game.WaitUntil(() => Sights(game).Contains(sight), sight);

    private static void Click(GameProcess game, string control)
    {
        var place = Match.Empty;
        game.WaitUntil(
            () => (place = Regex.Match(Sights(game), $@"\|settled\|.*\|{control}@(\d+),(\d+)")).Success, control);
        ClickAt(game, new Vector2(int.Parse(place.Groups[1].Value), int.Parse(place.Groups[2].Value)));
    }

    private static void ClickAt(GameProcess game, Vector2 point)
    {
        MoveMouse(game, point);
        game.Xdotool("click", "1");
    }

    /// <summary>The game's y runs up the screen, and the window system's down.</summary>
    private static void MoveMouse(GameProcess game, Vector2 point) =>
        game.Xdotool(
            "mousemove", $"{Scalar.RoundToInt(point.X)}", $"{GameProcess.Height - Scalar.RoundToInt(point.Y)}");

    /// <summary>Finds, without a window, where to let go so that a degree to either side still wins.</summary>
    private static Vector2 RehearseWinningDrag()
    {
        var target = Campaign.Main.Missions[0].Level.bodies.First(body => body.objective != ObjectiveType.None);
        var bearing = -(int)target.position.XY.AngleFromUp();
        var angle =
            Enumerable.Range(bearing - 30, 60).First(angle => Wins(angle - 1) && Wins(angle) && Wins(angle + 1));

        using var pilot = Rehearsal();
        pilot.Aim(angle, Power);
        return Input.MousePosition;
    }

    private static bool Wins(int angle)
    {
        using var pilot = Rehearsal();
        pilot.Launch(angle, Power);
        return pilot.Finish(timeout: 30) == GameEnd.Win;
    }

    private static Pilot Rehearsal()
    {
        var pilot = new Pilot(Campaign.Main, 1, new() { Window = new(GameProcess.Width, GameProcess.Height) });
        pilot.Host.Run(3);
        return pilot;
    }

    private static bool IsAccent(SKColor color) =>
        Vector3.Distance(new Vector3(color.Red, color.Green, color.Blue), new Vector3(0x66, 0xCD, 0xAA)) < 12f;
}
