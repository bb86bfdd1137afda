/*
 * Tests the number, geometry, range and margin helpers and the parsing of versions. The cases
 * favour the edges where such helpers tend to go wrong: wrap-around, parallel lines, crossed
 * bounds, empty ranges, zero vectors and text that is no number.
 */
namespace Apsis.Framework.Tests;

public sealed class MathsTests : ToolkitTest
{
    /// <summary>
    /// The result lies from -180 up to but not including 180, so a half turn gives -180. 725 is 5
    /// after two full turns, and from there to -1 is -6. Both the int and the float overload must
    /// agree.
    /// </summary>
    [Theory]
    [InlineData(10, 350, -20)]
    [InlineData(350, 10, 20)]
    [InlineData(0, 180, -180)]
    [InlineData(725, -1, -6)]
    public void An_angle_changes_the_short_way(int from, int to, int expected)
    {
        Assert.Equal(expected, Helpers.AngleChange(from, to));
        Assert.Equal(expected, Helpers.AngleChange((float)from, to));
    }

    [Fact]
    public void Skew_lines_meet_midway_and_parallel_ones_at_zero()
    {
        // The nearest points are (0, 0, 0) and (0, 1, 0), both behind the origins of the rays, so
        // the rays are treated as endless lines.
        var alongX = new Ray(new Vector3(3, 0, 0), Vector3.Right);
        var slanted = new Ray(new Vector3(2, 1, 2), new Vector3(1, 0, 1));
        AssertNear(new Vector3(0, 0.5f, 0), Helpers.LineLineIntersect(alongX, slanted, out var a, out var b));
        AssertNear(Vector3.Zero, a);
        AssertNear(Vector3.Up, b);
        Assert.Equal(Vector3.Zero, Helpers.LineLineIntersect(alongX, new Ray(Vector3.One, Vector3.Right)));
        Assert.Equal(2f, Helpers.PointLineDistance(new Vector3(0, 2, 0), alongX));
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(1, 1)]
    [InlineData(9, 4)]
    public void The_closest_point_stays_on_the_segment(float x, float expected) => AssertNear(
        new Vector3(expected, 0, 0),
        Helpers.ClosestPointOnLine(Vector3.Zero, new Vector3(4, 0, 0), new Vector3(x, 3, 0)));

    /// <summary>
    /// In x, 4 is below the lower bound and becomes 5, although that exceeds 3. In y, 6 passes the
    /// lower bound and is cut to 3.
    /// </summary>
    [Fact]
    public void Crossed_bounds_clamp_to_the_lower_one_first() =>
        Assert.Equal(new Vector2(5, 3), Helpers.Clamp(new Vector2(4, 6), new Vector2(5), new Vector2(3)));

    [Fact]
    public void A_whole_range_includes_both_ends_and_rounds_halves_to_even()
    {
        var range = new IntRange(0, 5);
        Assert.Equal([0, 1, 2, 3, 4, 5], Enumerable.Range(0, 200).Select(_ => range.Random).Distinct().Order());
        // 2.5 and 1.5 both round to 2.
        Assert.Equal((2, 2), (range.Lerp(0.5f), new IntRange(0, 3).Lerp(0.5f)));
        // A range without length returns 0 and does not divide by zero.
        Assert.Equal(0f, new IntRange(2, 2).InverseLerp(7));
    }

    [Fact]
    public void Vectors_turn_resize_and_change_frame()
    {
        AssertNear(Vector2.Up, Vector2.Right.Rotated(90));
        AssertNear(new Vector2(6, 8), new Vector2(3, 4).Resized(10));
        // A zero vector has no direction to extend along, so it stays zero.
        AssertNear(Vector2.Zero, Vector2.Zero.Extended(5));
        AssertNear(new Vector3(1, 0, 3), new Vector3(1, 2, 3).Flattened(Vector3.Down));
        // With forward along x, the 3 from z moves to x, and the 1 from x ends up at -z.
        AssertNear(new Vector3(3, 2, -1), new Vector3(1, 2, 3).TransformDirection(forward: Vector3.Right));
        Assert.Equal(-4f, new Vector3(3, -4, 0).Component(Vector3.Up));
        Assert.Equal(4f, new Vector3(3, -4, 0).Component(Vector3.Down));
    }

    /// <summary>
    /// A scale of 0.9 leaves 10% for margins: 72 of 720, or 36 a side. Uniform uses that 36 across
    /// as well; Proportional takes 128 of 1280, or 64 a side.
    /// </summary>
    [Theory]
    [InlineData(MarginType.Uniform, 36)]
    [InlineData(MarginType.Proportional, 64)]
    public void A_scaled_margin_shrinks_the_screen(MarginType type, float side)
    {
        var inner = Helpers.ScreenRect.WithMargin(Helpers.GetScaledScreenMargin(0.9f, type));
        AssertNear(new Vector2(side, 36), inner.Min);
        AssertNear(new Vector2(1280 - side, 684), inner.Max);
    }

    [Theory]
    [InlineData("1.23", 1230)]
    [InlineData(" 0.5 ", 500)]
    [InlineData("1.2.3", 1)]
    public void A_version_counts_in_thousandths(string text, int expected)
    {
        Assert.Equal(expected, ApplicationHelpers.ParseVersion(text));
        // 1 is the fallback for unreadable text, and only then may a problem be reported.
        Assert.Equal(expected == 1, Host.Problems.Contains($"Failed to parse version number {text}"));
    }
}
