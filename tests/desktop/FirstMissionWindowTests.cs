using Apsis.Content;
using Apsis.Game;
using SkiaSharp;

namespace Apsis.Desktop.Tests;

public sealed class FirstMissionWindowTests
{
    private static readonly Vector2 Middle = new(GameProcess.Width / 2f, GameProcess.Height / 2f);

    [Fact]
    public void A_drag_from_home_wins_the_first_mission_and_brings_up_the_results()
    {
        using var game = new GameProcess(typeof(FirstMissionScene));
        game.Focus();
        game.WaitForOutput("ready");

        MoveMouse(game, Middle);
        game.Xdotool("mousedown", "1");
        game.WaitForOutput("aiming");
        MoveMouse(game, Middle - 250f * HeadingPastTarget());
        game.WaitForOutput("pulled");
        game.Xdotool("mouseup", "1");

        game.WaitForOutput("results: Win, 1 recorded");
        game.WaitUntil(() => game.CountPixels(IsAccent) > 2000, "the button that leads on from the results");
        Assert.DoesNotMatch("(?i)warning|error|exception", game.Output);
    }

    /// <summary>The game's y runs up the screen, and the window system's down.</summary>
    private static void MoveMouse(GameProcess game, Vector2 point) =>
        game.Xdotool("mousemove", $"{(int)point.X}", $"{GameProcess.Height - (int)point.Y}");

    /// <summary>As the coach advises: just beside the target, through its rings.</summary>
    private static Vector2 HeadingPastTarget()
    {
        var target = Campaign.Main.Missions[0].Level.bodies.Single(body => body.objective == ObjectiveType.Scan);
        var aside = target.position.Normalized.Rotated(90f) * 2f * BodyScale.All[target.bodyType].Radius;
        return (target.position + aside).XY.Normalized;
    }

    private static bool IsAccent(SKColor color) =>
        Vector3.Distance(new Vector3(color.Red, color.Green, color.Blue), new Vector3(0x66, 0xCD, 0xAA)) < 12f;
}
