/*
 * Each test runs a scene in a game process of its own and waits for it to exit with code 0,
 * showing the game's output if it does not. Only then does it read the picture or figures that the
 * run left in its data folder. The gallery's picture is judged by mean colours from Side, the
 * other scenes by numbers in text files.
 */
using System.Globalization;
using Apsis.Game;
using SkiaSharp;

namespace Apsis.Desktop.Tests;

public sealed class ArtWindowTests
{
    [Fact]
    public void Every_shader_compiles_and_the_bodies_show_their_colours_lit_from_the_left()
    {
        using var game = new GameProcess(typeof(GalleryScene));

        Assert.True(game.WaitForExit() == 0, game.Output);
        // A clean exit is not enough: anything printed at all fails the test.
        Assert.Empty(game.Output);

        using var picture = SKBitmap.Decode(Path.Combine(game.DataFolder, "gallery.png"));
        Assert.All([BodyType.Earth, BodyType.Neptune], type => Assert.InRange(Side(picture, type, -1).Hue, 170f, 240f));
        Assert.All([BodyType.Mars, BodyType.Jupiter], type => Assert.InRange(Side(picture, type, -1).Hue, 10f, 45f));
        // Light from the left: with a green of 80 on the right, the left must exceed 120.
        Assert.All([BodyType.Moon, BodyType.Venus, BodyType.Uranus], type =>
            Assert.True(Side(picture, type, -1).Green > 1.5f * Side(picture, type, 1).Green));
        // The Sun is checked on the side away from the light, where it must be bright all the
        // same.
        Assert.True(Side(picture, BodyType.Sun, 1).Red > 240);
    }

    [Fact]
    public void The_sky_and_sea_around_the_campus_leave_no_pixel_bare_in_any_shot_of_the_hub()
    {
        using var game = new GameProcess(typeof(CampusBackdropScene));

        Assert.True(game.WaitForExit() == 0, game.Output);
        Assert.Equal("0", File.ReadAllText(Path.Combine(game.DataFolder, "bare.txt")));
    }

    [Fact]
    public void The_hub_in_a_portrait_window_leaves_no_pixel_of_an_earlier_frame()
    {
        using var game = new GameProcess(typeof(CampusBackdropScene), new() { Screen = new(960, 1440) });

        Assert.True(game.WaitForExit() == 0, game.Output);
        Assert.Equal("0", File.ReadAllText(Path.Combine(game.DataFolder, "leftover.txt")));
    }

    [Fact]
    public void A_shallow_edge_in_the_3D_view_follows_its_line_without_blurring()
    {
        using var game = new GameProcess(typeof(SlantedEdgeScene));

        Assert.True(game.WaitForExit() == 0, game.Output);
        // Two numbers parted by a space: how far the edge strays, then how much of it is grey.
        var figures = File.ReadAllText(Path.Combine(game.DataFolder, "edge.txt")).Split(' ');
        var (straying, partial) = (double.Parse(figures[0], CultureInfo.InvariantCulture),
            double.Parse(figures[1], CultureInfo.InvariantCulture));

        // With one sample a pixel and nothing more, the edge strays 0.29 pixels and no pixel is grey.
        Assert.InRange(straying, 0, 0.15);

        // Smoothed, about one pixel of each column is grey; a blur would grey several.
        Assert.InRange(partial, 0.5, 2);
    }

    /// <summary>The mean colour of a column of pixels on the left (-1) or the right (1) of a body.</summary>
    private static SKColor Side(SKBitmap picture, BodyType type, int side)
    {
        var cell = (float)picture.Width / GalleryScene.Bodies.Length;
        // Bodies stand in equal cells in the order of the array: with cells 100 pixels wide, the
        // left side of the third is at 100 * (2 + 0.5 - 0.15) = 235.
        var x = (int)(cell * (Array.IndexOf(GalleryScene.Bodies, type) + 0.5f + side * 0.15f));
        // Twelve rows about the middle, such as 294 to 305 in a picture 600 high.
        var pixels = Enumerable.Range(picture.Height / 2 - 6, 12).Select(y => picture.GetPixel(x, y)).ToList();
        return new SKColor(Mean(pixel => pixel.Red), Mean(pixel => pixel.Green), Mean(pixel => pixel.Blue));

        byte Mean(Func<SKColor, int> channel) => (byte)pixels.Average(channel);
    }
}
