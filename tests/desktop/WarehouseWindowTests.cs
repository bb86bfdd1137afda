using System.Diagnostics;
using System.Text.RegularExpressions;
using Apsis.Content;

namespace Apsis.Desktop.Tests;

/// <summary>The warehouse's arrows, clicked with the mouse, turn the hall the way they point.</summary>
public sealed class WarehouseWindowTests
{
    /// <summary>Of the picture's width, on each side of a sampled band, in pixels of the shrunken band.</summary>
    private const int Shrink = 4, MaxShift = 60;

    /// <param name="stocked">Every rocket unlocked, or a fresh save with only the first.</param>
    [Theory]
    [InlineData(false, 960, 540, false)]
    [InlineData(true, 1280, 720, true)]
    public void Each_arrow_slides_the_hall_its_own_way_also_round_the_end_and_in_quick_succession(
        bool stocked, int width, int height, bool windowManager)
    {
        string[] arguments = ["--window", $"{width}x{height}", "--mission", "2"];
        var setup = new GameSetup { Screen = new(width, height), WindowManager = windowManager, Arguments = arguments };
        using var game = new GameProcess(stocked ? typeof(StockedWarehouse) : typeof(WatchedGame), setup);
        game.Focus();
        game.WaitToSee($"|scene {Scenes.Level}|settled|");
        game.Tap("Escape");
        game.ClickOnceStill(Icons.Missions.Name);
        game.WaitToSee($"|scene {Scenes.LevelSelect}|settled|");
        if (stocked)
        {
            // The news of the new rockets comes first.
            game.ClickOnceStill("Common/Continue");
        }

        game.ClickOnceStill("Back");
        game.ClickOnceStill("Menu/Hub/Warehouse");
        game.WaitToSee("|Candle|");

        // Round the end and back, then two steps on, the second while the first still slides.
        Step(game, "Bonfire", "left");
        Step(game, "Candle", "right");
        Step(game, "Lantern", "right");
        Step(game, "Candle", "right", "right");
    }

    /// <summary>Clicks the arrows named, at once one after the other, and watches the hall slide.</summary>
    /// <param name="rocket">The one on show after the last.</param>
    private static void Step(GameProcess game, string rocket, params string[] arrows)
    {
        var places = arrows.Select(arrow => game.PlaceOf(arrow)).ToArray();
        Thread.Sleep(500);
        var shifts = new List<int>();
        var last = Band(game);
        foreach (var place in places)
        {
            game.ClickAt(place);
        }

        for (var clock = Stopwatch.StartNew(); clock.ElapsedMilliseconds < 1500; Thread.Sleep(15))
        {
            var now = Band(game);
            if (Shift(last, now) is { } shift)
            {
                shifts.Add(shift);
            }

            last = now;
        }

        // The hall moves against the way the camera goes: left for the right arrow.
        var way = arrows[0] == "right" ? -1 : 1;
        var (along, against) = (shifts.Count(shift => Math.Sign(shift) == way), shifts.Count(s => Math.Sign(s) == -way));
        Assert.True(
            along >= 2 && along > 2 * against,
            $"{string.Join(' ', arrows)} slid the hall by {string.Join(", ", shifts)} (shrunk {Shrink} times)");
        game.WaitToSee($"|{rocket}|");
        Assert.DoesNotMatch(new Regex($@"\|(?!{rocket}\|)(Candle|Lantern|Bonfire)\|"), game.Sights);
    }

    /// <summary>A grey strip across the hall's back wall and right of the words, shrunk for a quicker search.</summary>
    private static Strip Band(GameProcess game)
    {
        using var screen = game.Screenshot();
        var (top, left) = (screen.Height * 15 / 100, screen.Width * 45 / 100);
        var (width, height) = ((screen.Width - left) / Shrink, screen.Height * 30 / 100 / Shrink);
        var pixels = screen.Pixels;
        var grey = new float[width * height];
        for (var y = 0; y < height * Shrink; y++)
        {
            for (var x = 0; x < width * Shrink; x++)
            {
                var pixel = pixels[((top + y) * screen.Width) + left + x];
                grey[(y / Shrink * width) + (x / Shrink)] += (pixel.Red + pixel.Green + pixel.Blue) / 3f;
            }
        }

        return new Strip(grey, width);
    }

    /// <summary>
    /// How far the second picture is the first moved sideways, in shrunken pixels, when it plainly is: null for a
    /// picture that did not move or that matches no shift much better than none.
    /// </summary>
    private static int? Shift(Strip from, Strip to)
    {
        var still = Difference(from, to, 0);
        var best = Enumerable.Range(-MaxShift, (2 * MaxShift) + 1).MinBy(shift => Difference(from, to, shift));
        return best != 0 && still > 2f * Shrink * Shrink && Difference(from, to, best) < 0.6f * still ? best : null;
    }

    /// <summary>The mean difference in brightness where the two pictures overlap once the second is moved back.</summary>
    private static float Difference(Strip from, Strip to, int shift)
    {
        var (width, height, sum, count) = (from.Width, from.Grey.Length / from.Width, 0f, 0);
        for (var y = 0; y < height; y++)
        {
            for (var x = Math.Max(0, -shift); x < Math.Min(width, width - shift); x++)
            {
                sum += MathF.Abs(from.Grey[(y * width) + x] - to.Grey[(y * width) + x + shift]);
                count++;
            }
        }

        return sum / count;
    }

    /// <summary>Brightness summed over each square of the shrink, row by row.</summary>
    private sealed record Strip(float[] Grey, int Width);
}
