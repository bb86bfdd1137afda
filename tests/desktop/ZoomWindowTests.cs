using System.Globalization;
using System.Text.RegularExpressions;

namespace Apsis.Desktop.Tests;

/// <summary>The wheel zooms out far enough to see a mission's far target, in a wide window and a tall one.</summary>
public sealed class ZoomWindowTests
{
    [Theory]
    [InlineData(960, 540)]
    [InlineData(960, 1600)]
    public void Zooming_out_all_the_way_brings_the_far_target_into_view(int width, int height)
    {
        using var game = new GameProcess(typeof(ZoomStaging), new GameSetup { Screen = new(width, height) });
        game.Focus();
        game.WaitForOutput("zoom: ready");
        game.Xdotool("mousemove", $"{width / 2}", $"{height / 2}");
        for (var notch = 0; notch < 80; notch++)
        {
            game.Xdotool("click", "5");
        }

        // The view eases out over many frames, the more of them the busier the machine.
        game.WaitUntil(
            () => Regex.Matches(game.Output, @"zoom: target at ([-\d.]+) ([-\d.]+)").Last() is var place
                && Parse(place.Groups[1].Value) is > 0.1f and < 0.9f
                && Parse(place.Groups[2].Value) is > 0.1f and < 0.9f,
            "the target well inside the view");

        static float Parse(string text) => float.Parse(text, CultureInfo.InvariantCulture);
    }
}
