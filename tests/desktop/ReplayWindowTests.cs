using System.Text.RegularExpressions;
using Apsis.Content;
using SkiaSharp;

namespace Apsis.Desktop.Tests;

/// <summary>A replay watched from the results of a win, and left again by key and by mouse.</summary>
public sealed class ReplayWindowTests
{
    [Fact]
    public void Leaving_the_replay_of_a_win_returns_to_the_same_results_whose_buttons_still_lead_on()
    {
        var release = Flights.WinningRelease();
        using var game = Flights.Mission(1);
        game.WaitForOutput("flight: ready");
        game.Release(release);
        game.WaitForOutput("flight: Win");
        var results = SettledResults(game);
        using var before = game.Screenshot();

        // Once by Escape, and once by the replay's own close button.
        foreach (var leave in (Action[])[() => game.Tap("Escape"), () => game.Click(Icons.Close.Name)])
        {
            game.Click(Icons.Replay.Name);
            game.WaitToSee($"|{Icons.Close.Name}@");
            Assert.DoesNotContain("|Mission accomplished|", game.Sights);
            leave();
            Assert.Equal(results, SettledResults(game));
            using var after = game.Screenshot();
            Assert.InRange(Differences(before, after, Card), 0, Card.Width * Card.Height / 200);
        }

        // Escape on the results leads on to the next mission, as the first time.
        game.Tap("Escape");
        game.WaitToSee($"|scene {Scenes.LevelSelect}|");
        game.WaitToSee("|Previous@");
        Assert.DoesNotMatch("(?i)warning|error|exception", game.Output);
    }

    /// <summary>The middle of the results card: its title, score and medals, clear of the mission behind it.</summary>
    private static SKRectI Card => SKRectI.Create(GameProcess.Width / 2 - 160, GameProcess.Height / 2 - 110, 320, 150);

    /// <summary>
    /// What the results say once their count has ended, and where their buttons are. A replay ends this when it
    /// takes their place, and the results must say it all again.
    /// </summary>
    private static string SettledResults(GameProcess game)
    {
        game.WaitToSee("|Mission accomplished|");
        game.PlaceOf(Icons.Replay.Name);

        // Out of the picture, and off the buttons, which it would light.
        game.MoveMouse(new Vector2(GameProcess.Width - 2, 2));
        Thread.Sleep(6000);
        var sights = game.Sights;
        var texts = Regex.Matches(sights, @"\|(Mission accomplished|[\d.]+kb|New best [a-z]+|Most stars yet)(?=\|)").Select(m => m.Value);
        var buttons = Regex.Matches(sights, $@"\|({Icons.Restart.Name}|{Icons.Replay.Name}|{Icons.Next.Name})@[\d,]+")
            .Select(m => m.Value);
        return string.Concat([.. texts, .. buttons]);
    }

    private static int Differences(SKBitmap before, SKBitmap after, SKRectI area)
    {
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                var (a, b) = (before.GetPixel(x, y), after.GetPixel(x, y));
                count += Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 48 ? 1 : 0;
            }
        }

        return count;
    }
}
