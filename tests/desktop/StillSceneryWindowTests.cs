using SkiaSharp;

namespace Apsis.Desktop.Tests;

/// <summary>On software OpenGL, solid scenery that stands still is drawn once and copied into each frame.</summary>
public sealed class StillSceneryWindowTests
{
    [Fact]
    public void A_sway_of_a_fraction_of_a_pixel_leaves_the_scenery_as_it_was_drawn()
    {
        var shots = Shots();

        Assert.True(shots["still"].Bytes.SequenceEqual(shots["swayed"].Bytes));
    }

    [Fact]
    public void Scenery_that_moves_changes_colour_or_is_seen_from_elsewhere_shows_it_in_the_very_next_picture()
    {
        var shots = Shots();
        var (still, lifted) = (Height(shots["still"]), Height(shots["lifted"]));

        // Half a unit at ten from the eye is about 23 pixels at this size; a turn of 12 pixels moves the edge by 12.
        Assert.InRange(lifted - still, 18, 28);
        Assert.InRange(Math.Abs(Height(shots["turned"]) - lifted), 10, 14);
        var bottom = shots["recoloured"].GetPixel(GameProcess.Width / 2, GameProcess.Height - 2);
        Assert.True(bottom is { Red: > 200, Green: < 100 }, $"{bottom}");
    }

    /// <summary>Each of the scene's photographs, by name.</summary>
    private static Dictionary<string, SKBitmap> Shots()
    {
        using var game = new GameProcess(typeof(StillSceneryScene));
        Assert.True(game.WaitForExit() == 0, game.Output);
        return ((string[])["still", "swayed", "lifted", "recoloured", "turned"]).ToDictionary(
            name => name, name => SKBitmap.Decode(Path.Combine(game.DataFolder, $"{name}.png")));
    }

    /// <summary>The rows of the middle column that are brighter than half.</summary>
    private static int Height(SKBitmap picture) =>
        Enumerable.Range(0, picture.Height).Count(row => picture.GetPixel(picture.Width / 2, row).Red > 127);
}
