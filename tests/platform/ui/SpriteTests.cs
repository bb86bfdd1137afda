/*
 * Checks that path data is parsed into the right curves, that malformed data throws, and that
 * sampling a sprite maps its coordinates onto the path.
 */
namespace Apsis.Platform.Tests;

public sealed class SpriteTests
{
    /// <summary>
    /// Y grows downwards in path data, so sweep flag 1 arches through -5. In the fifth case, "2-1"
    /// continues the move as a line to (3, 0).
    /// </summary>
    [Theory]
    [InlineData("M0 0a5 5 0 0 1 10 0", 5f, -5f)]
    [InlineData("M0 0a5 5 0 0 0 10 0", 5f, 5f)]
    [InlineData("M5 0A5 5 0 0 1 0 5", 3.536f, 3.536f)]
    [InlineData("M5 0A5 5 0 1 0 0 5", -5f, 0f)]
    [InlineData("m1 1 2-1h3v-2", 6f, -1f)]
    [InlineData("M0 0Q5 10 10 0", 5f, 5f)]
    public void A_path_passes_through_the_points_that_its_data_describes(string data, float x, float y)
    {
        var path = VectorPath.Parse(data);

        Assert.True(path.IsNear(new Vector2(x, y), 0.05f));
        Assert.False(path.IsNear(new Vector2(x + 1f, y + 1f), 0.05f));
    }

    [Theory]
    [InlineData("M0 0L4")]
    [InlineData("M0 0X1 1")]
    [InlineData("M0 0Z 3")]
    [InlineData("3 4")]
    public void Malformed_data_is_refused(string data) => Assert.Throws<FormatException>(() => VectorPath.Parse(data));

    [Fact]
    public void Sampling_runs_from_the_bottom_left_and_sees_holes()
    {
        // Height 0.8 from the bottom is path y 2. Both outlines wind the same way, so the hole
        // depends on even-odd filling.
        var sprite = new Sprite("Frame", new Vector2(10f), SpriteLayer.Fill("M0 0H10V5H0ZM4 1h2v3H4Z"));

        Assert.Equal(Color.White, sprite.Sample(new Vector2(0.1f, 0.8f)));
        Assert.Equal(Color.Clear, sprite.Sample(new Vector2(0.5f, 0.8f)));
        Assert.Equal(Color.Clear, sprite.Sample(new Vector2(0.1f, 0.2f)));
    }
}
