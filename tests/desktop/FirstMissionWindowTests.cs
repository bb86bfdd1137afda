/*
 * Wins the first mission in a real window with one drag of the mouse. The drag is found beforehand
 * by flying the mission without a window: Wins tries an angle, and RehearseWinningDrag returns the
 * pointer's place for one that works. The test then repeats that drag through xdotool, waiting for
 * the scene's report after each step.
 */
using Apsis.Autopilot;
using Apsis.Content;
using Apsis.Game;
using SkiaSharp;

namespace Apsis.Desktop.Tests;

public sealed class FirstMissionWindowTests
{
    private const int Power = 40;

    /// <summary>Nothing in play has this many pixels of solid accent colour.</summary>
    private const int ButtonPixels = 500;

    private static readonly Vector2 Middle = new(GameProcess.Width / 2f, GameProcess.Height / 2f);

    [Fact]
    public void A_drag_from_home_wins_the_first_mission_and_brings_up_the_results()
    {
        var pulledTo = RehearseWinningDrag();
        using var game = new GameProcess(typeof(FirstMissionScene));
        game.Focus();
        game.WaitForOutput("ready");
        // Few accent pixels now are what give the count after the win its meaning: the rise must
        // come from the button.
        Assert.InRange(game.CountPixels(IsAccent), 0, ButtonPixels);

        MoveMouse(game, Middle);
        game.Xdotool("mousedown", "1");
        // Waiting between the steps keeps the press, the pull and the release from falling
        // together before the game has seen each one.
        game.WaitForOutput("aiming");
        MoveMouse(game, pulledTo);
        game.WaitForOutput("pulled");
        game.Xdotool("mouseup", "1");

        game.WaitForOutput("results: Win, 1 recorded");
        game.WaitUntil(() => game.CountPixels(IsAccent) > ButtonPixels, "the button that leads on from the results");
        Assert.DoesNotMatch("(?i)warning|error|exception", game.Output);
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
        // Tries the 60 whole degrees from 30 below the bearing to 29 above it and takes the first
        // whose neighbours win too, which leaves room for rounding to whole pixels. If none does,
        // First throws and the test fails before a window opens.
        var angle =
            Enumerable.Range(bearing - 30, 60).First(angle => Wins(angle - 1) && Wins(angle) && Wins(angle + 1));

        using var pilot = Rehearsal();
        pilot.Aim(angle, Power);
        // The pointer is read while the pilot still holds its aim; the pilot is disposed after
        // that.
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
        // The rehearsal's window has the real one's size, so a pointer position found here means
        // the same pull there.
        var pilot = new Pilot(Campaign.Main, 1, new() { Window = new(GameProcess.Width, GameProcess.Height) });
        pilot.Host.Run(3);
        return pilot;
    }

    /// <summary>
    /// Allows a distance of less than 12 from the accent colour, (102, 205, 170), for small
    /// differences in drawing.
    /// </summary>
    private static bool IsAccent(SKColor color) =>
        Vector3.Distance(new Vector3(color.Red, color.Green, color.Blue), new Vector3(0x66, 0xCD, 0xAA)) < 12f;
}
