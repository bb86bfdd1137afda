using System.Text.RegularExpressions;
using Apsis.Content;
using SkiaSharp;

namespace Apsis.Desktop.Tests;

public sealed class HudWindowTests
{
    /// <summary>The coloured circle of a medal won takes nearly a hundred pixels in the smallest window.</summary>
    private const int WonPixels = 60;

    [Fact]
    public void A_medal_nearly_won_shows_none_of_its_colour_until_it_is_won()
    {
        using var game = new GameProcess(typeof(MedalStaging));

        Assert.InRange(BronzeInSlot(game, "filling"), 0, WonPixels / 10);
        Assert.InRange(BronzeInSlot(game, "won"), WonPixels, int.MaxValue);
        Assert.Equal(0, game.WaitForExit());
    }

    private static int BronzeInSlot(GameProcess game, string state)
    {
        var place = Match.Empty;
        game.WaitUntil(() => (place = Regex.Match(game.Output, $@"medal {state}: (\d+) (\d+) (\d+) (\d+)")).Success, state);
        var size = place.Groups.Values.Skip(1).Select(group => int.Parse(group.Value)).ToArray();
        var area = SKRectI.Create(size[0], size[1], size[2], size[3]);
        using var screenshot = game.Screenshot();
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                count += ColorChecks.Matches(screenshot.GetPixel(x, y), Theme.Bronze) ? 1 : 0;
            }
        }

        return count;
    }
}
