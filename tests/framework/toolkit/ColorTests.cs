/*
 * Tests the named colours, blending in HSV and LCh, toning and parsing. Results are compared with
 * known values or with the input after a round trip, through AssertNear where floating-point error
 * is expected.
 */
namespace Apsis.Framework.Tests;

public sealed class ColorTests : ToolkitTest
{
    [Fact]
    public void Named_colours_are_the_web_colours()
    {
        // FromName gives alpha 0 for a name it does not know, so the filter drops such fields. The
        // count matters because Assert.All passes on an empty list.
        var webColors = typeof(Colors).GetFields()
            .Select(field => (Ours: (Color)field.GetValue(null)!, Web: System.Drawing.Color.FromName(field.Name)))
            .Where(pair => pair.Web is { A: 255, Name: not nameof(Colors.DarkSeaGreen) })
            .ToList();

        Assert.Equal(139, webColors.Count);
        Assert.All(webColors, pair => Assert.Equal(Colors.NewColor(pair.Web.R, pair.Web.G, pair.Web.B), pair.Ours));
    }

    [Fact]
    public void Hue_blends_along_the_shorter_arc()
    {
        // Red is at 0° and blue at 240°, or -120°, so halfway is -60°, magenta. The factor is not
        // clamped: 1.5 reaches 180°, cyan.
        AssertNear(Colors.Magenta, Colors.LerpHSV(Colors.Red, Colors.Blue, 0.5f));
        AssertNear(Colors.Cyan, Colors.LerpHSV(Colors.Red, Colors.Blue, 1.5f));
        AssertNear(Colors.Coral, Colors.LerpHSV(Colors.Teal, Colors.Coral, 1f));
    }

    [Fact]
    public void LCh_matches_the_published_value_of_red_and_converts_back()
    {
        Colors.RGBToLCH(1, 0, 0, out var l, out var c, out var h);
        Assert.Equal(53.2, l, 0.1);
        Assert.Equal(104.6, c, 0.1);
        Assert.Equal(40.0, h, 0.1);
        Assert.All(
            [Colors.Navy, Colors.Tan, Colors.NewColor(3, 5, 2)],
            color => AssertNear(color, Colors.LerpLCH(color, Colors.White, 0f)));
    }

    /// <summary>
    /// Gray 0.5 is neutral. Gray 0.75 goes halfway to white, 0.4 + 0.6 × 0.5 = 0.7, and alpha
    /// becomes 0.8 × 0.25 × 2 = 0.4; in the second row it stops at 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.4f, 0.8f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(0.75f, 0.25f, 0.7f, 0.4f)]
    public void A_gray_tone_pulls_away_from_the_middle(float gray, float alpha, float expected, float expectedAlpha)
    {
        var color = new Color(0.4f, 0.4f, 0.4f, 0.8f);
        color.Tone(new Color(gray, gray, gray, alpha));
        AssertNear(new Color(expected, expected, expected, expectedAlpha), color);
    }

    [Fact]
    public void Unreadable_colour_text_is_refused() => Assert.Throws<FormatException>(() => Colors.NewColor("#12345g"));
}
