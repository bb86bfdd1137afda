using System.Text.RegularExpressions;

namespace Apsis.Desktop.Tests;

/// <summary>What the mouse does to the view, at the moments of a flight when the view is on the move.</summary>
public sealed class CameraWindowTests
{
    /// <summary>A mission with probes without end, so that a lost one leaves another to launch.</summary>
    private const int Endless = 10;

    private static readonly Vector2 Middle = new(GameProcess.Width / 2f, GameProcess.Height / 2f);

    /// <summary>
    /// The lost probe's view comes home from above, so home rises from the bottom of the window; the drag rises with
    /// it, and measured from home's moving centre it would turn the aim round. Home moves fast then, so the press is
    /// made while the game stands still, and one that comes too late for it is tried again with the next probe.
    /// </summary>
    [Fact]
    public void A_drag_from_home_while_the_view_comes_home_after_a_loss_aims_from_where_home_was_grabbed()
    {
        using var game = Flights.Mission(Endless);
        game.WaitForOutput("flight: ready");
        for (var attempt = 1; ; attempt++)
        {
            var start = game.Output.Length;
            game.Drag(Middle, Middle + new Vector2(0f, -120f));
            game.WaitUntil(() => game.Output[start..].Contains("level: probe flying"), "a probe in flight");
            Thread.Sleep(3000);

            var lost = game.Output.Length;
            game.DoubleTap("x");
            game.WaitUntil(() => HomeDrawn(game, lost) is { Y: > 30f and < 150f }, "home on its way up the window");
            var home = Vector2.Zero;
            game.Stalled(() =>
            {
                // The lines of the frames that ran on meanwhile come through first.
                Thread.Sleep(100);
                home = HomeDrawn(game, lost)!.Value;
                game.MoveMouse(home);
                game.Xdotool("mousedown", "1");
            });

            for (var step = 1; step <= 10; step++)
            {
                game.MoveMouse(home + new Vector2(0f, 15f * step));
                Thread.Sleep(30);
            }

            Thread.Sleep(400);
            game.Xdotool("mouseup", "1");
            if (game.Output[lost..].Contains("level: Aiming"))
            {
                game.WaitUntil(() => game.Output[lost..].Contains("level: launched"), "the launch");
                var launched = Regex.Match(game.Output[lost..], @"level: launched (\d+) (\d+)\n");
                Assert.InRange(int.Parse(launched.Groups[1].Value), 150, 210);
                Assert.True(int.Parse(launched.Groups[2].Value) > 50, game.Output[lost..]);
                return;
            }

            Assert.True(attempt < 4, $"Home slipped from under every press:\n{game.Output}");
            game.WaitForOutput("level: ready", lost);
        }
    }

    /// <summary>
    /// Panned off home and zoomed out beyond its framing, the free view stays as it is when a drag from home aims: home
    /// stays where it was pressed and the view as far out as the wheel took it.
    /// </summary>
    [Fact]
    public void A_drag_from_home_in_a_free_view_zoomed_out_aims_and_leaves_the_view_where_it_is()
    {
        using var game = Flights.Mission(Endless);
        game.WaitForOutput("flight: ready");
        game.Drag(Middle + new Vector2(-150f, 100f), Middle + new Vector2(200f, 100f));
        game.WaitForOutput("level: camera free");
        for (var notch = 0; notch < 6; notch++)
        {
            game.Xdotool("click", "5");
        }

        game.WaitForStillView();
        var (before, home) = (0f, Vector2.Zero);
        var pressed = game.Output.Length;
        game.Stalled(() =>
        {
            Thread.Sleep(100);
            (before, home) = game.LastView();
            game.MoveMouse(home);
            game.Xdotool("mousedown", "1");
        });

        for (var step = 1; step <= 10; step++)
        {
            game.MoveMouse(home + new Vector2(0f, 12f * step));
            Thread.Sleep(30);
        }

        game.WaitUntil(() => game.Output[pressed..].Contains("level: Aiming"), "the aim");
        Thread.Sleep(1000);
        var (after, stays) = game.LastView();
        game.Xdotool("mouseup", "1");
        Assert.InRange(after, 0.99f * before, 1.01f * before);
        Assert.InRange(Vector2.Distance(home, stays), 0f, 3f);
    }

    /// <summary>Where the spectator last said home is drawn, if it has said so since then.</summary>
    private static Vector2? HomeDrawn(GameProcess game, int since) =>
        Regex.Match(game.Output[since..], @"level: home at (-?\d+) (-?\d+)\n(?!.*level: home at)", RegexOptions.Singleline)
            is { Success: true } drawn
            ? new Vector2(int.Parse(drawn.Groups[1].Value), int.Parse(drawn.Groups[2].Value))
            : null;
}
