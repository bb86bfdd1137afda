using System.Text.RegularExpressions;
using Apsis.Content;
using SkiaSharp;

namespace Apsis.Desktop.Tests;

public sealed class HudWindowTests
{
    /// <summary>The coloured circle of a medal won takes nearly a hundred pixels in the smallest window.</summary>
    private const int WonPixels = 60;

    /// <summary>The chevron of Bronze lights some twenty pixels in the middle of its place in the smallest window.</summary>
    private const int ChevronPixels = 12;

    [Fact]
    public void A_medal_nearly_won_shows_none_of_its_colour_until_it_is_won()
    {
        using var game = new GameProcess(typeof(MedalStaging));

        Assert.InRange(BronzeInSlot(game, "filling"), 0, WonPixels / 10);
        Assert.InRange(BronzeInSlot(game, "won"), WonPixels, int.MaxValue);
        Assert.Equal(0, game.WaitForExit());
    }

    /// <summary>The middle of a medal's place holds its chevrons once it is won, and nothing while it fills.</summary>
    [Fact]
    public void A_medal_nearly_won_draws_no_chevrons_that_could_pass_for_it()
    {
        using var game = new GameProcess(typeof(MedalStaging));

        Assert.InRange(MarksInMiddle(game, "filling"), 0, ChevronPixels / 4);
        Assert.InRange(MarksInMiddle(game, "won"), ChevronPixels, int.MaxValue);
        Assert.Equal(0, game.WaitForExit());
    }

    private static int BronzeInSlot(GameProcess game, string state) =>
        CountInSlot(game, state, inset: 0, pixel => ColorChecks.Matches(pixel, Theme.Bronze));

    /// <summary>Anything brighter than the sky behind it, in the middle third of the place.</summary>
    private static int MarksInMiddle(GameProcess game, string state) =>
        CountInSlot(game, state, inset: 3, pixel => pixel.Red + pixel.Green + pixel.Blue > 3 * 110);

    /// <param name="inset">Leaves out this share of the place on every side, in ninths of its width.</param>
    private static int CountInSlot(GameProcess game, string state, int inset, Func<SKColor, bool> matches)
    {
        var place = Match.Empty;
        game.WaitUntil(() => (place = Regex.Match(game.Output, $@"medal {state}: (\d+) (\d+) (\d+) (\d+)")).Success, state);
        var size = place.Groups.Values.Skip(1).Select(group => int.Parse(group.Value)).ToArray();
        var area = SKRectI.Create(size[0], size[1], size[2], size[3]);
        area.Inflate(-area.Width * inset / 9, -area.Height * inset / 9);
        using var screenshot = game.Screenshot();
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                count += matches(screenshot.GetPixel(x, y)) ? 1 : 0;
            }
        }

        return count;
    }
}
