/*
 * Tests the layout components: a grid that picks its shape, a strip that snaps to cells, the count
 * of visible cells, and markers that follow world positions. Snap tests get their strip from
 * ShowStrip, drag it through Host and then run time so that it can settle. Cells there are 200
 * wide or high, like the viewport, so a drag distance divided by 200 is the distance in cells.
 */
namespace Apsis.Framework.Tests;

public sealed class LayoutTests : ToolkitTest
{
    /// <summary>
    /// Uniform rounds the square root up: 5 gives 3 columns, and 5 / 3 rounded up gives 2 rows.
    /// AspectRatio weighs in 300 / 200 = 1.5: √(24 × 1.5) = 6 columns and 4 rows. No children must
    /// give 0 by 0, without a division by zero.
    /// </summary>
    [Theory]
    [InlineData(FlexibleGridLayoutGroup.FitType.Uniform, 4, 2, 2)]
    [InlineData(FlexibleGridLayoutGroup.FitType.Uniform, 5, 3, 2)]
    [InlineData(FlexibleGridLayoutGroup.FitType.Uniform, 7, 3, 3)]
    [InlineData(FlexibleGridLayoutGroup.FitType.Uniform, 0, 0, 0)]
    [InlineData(FlexibleGridLayoutGroup.FitType.AspectRatio, 6, 3, 2)]
    [InlineData(FlexibleGridLayoutGroup.FitType.AspectRatio, 24, 6, 4)]
    public void A_grid_takes_its_shape_from_its_children(
        FlexibleGridLayoutGroup.FitType fit, int count, int columns, int rows)
    {
        var grid = new FlexibleGridLayoutGroup { fitType = fit };
        Show(Element(300, 200, [grid, .. Cells(count)]));
        Assert.Equal((columns, rows), (grid.columns, grid.rows));
    }

    /// <summary>
    /// The fifth cell is the second in the second row, and the steps are 70 and 40. From the upper
    /// left, x = -150 + 70 + 30 = -50 and y = 100 - 40 - 15 = 45; the nudge adds half a cell, 30.
    /// For LowerRight the second row lies above the first: -100 + 40 + 15 = -45.
    /// </summary>
    [Theory]
    [InlineData(Anchor.UpperLeft, false, -50, 45)]
    [InlineData(Anchor.UpperLeft, true, -20, 45)]
    [InlineData(Anchor.MiddleCenter, false, 0, -20)]
    [InlineData(Anchor.LowerRight, false, 50, -45)]
    public void The_last_cell_lands_by_the_alignment(Anchor alignment, bool nudge, float x, float y)
    {
        var grid = new FlexibleGridLayoutGroup
        {
            fitType = FlexibleGridLayoutGroup.FitType.FixedColumns,
            columns = 3,
            cellSize = new Vector2(60, 30),
            spacing = new Vector2(10),
            nudgeLastItemsOver = nudge,
            ChildAlignment = alignment,
        };
        Show(Element(300, 200, [grid, .. Cells(5)]));
        AssertNear(Middle + new Vector2(x, y), grid.Transform.GetChild(4).RectTransform.WorldCenter.XY);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dragged_strip_settles_on_the_nearest_cell(bool vertical)
    {
        var snap = ShowStrip(cells: 4, vertical);
        DragSlowly(vertical ? new Vector2(0, 150) : new Vector2(-150, 0));
        Host.Run(2);
        Assert.Equal(1, snap.Index);
        // Four cells have three gaps, so cell 1 is at 1/3. The vertical position counts from the
        // bottom, which makes it 2/3.
        Assert.Equal(vertical ? 2 / 3.0 : 1 / 3.0, snap.NormalizedPosition, 0.001);
    }

    [Fact]
    public void In_a_pause_the_index_follows_a_drag_and_the_strip_settles_afterwards()
    {
        var snap = ShowStrip(cells: 4);
        Time.Scale = 0f;
        DragSlowly(new Vector2(-350, 0));
        Host.Run(1);
        // 350 / 200 = 1.75 is nearest to cell 2. The index is already right while time stands
        // still; the position is checked only once time runs.
        Assert.Equal(2, snap.Index);

        Time.Scale = 1f;
        Host.Run(2);
        Assert.Equal(2 / 3.0, snap.NormalizedPosition, 0.001);
    }

    [Fact]
    public void A_flick_carries_on_to_the_next_cell()
    {
        var snap = ShowStrip(cells: 4);
        // 90 is less than half a cell, so by distance alone the strip would fall back to 0. Five
        // frames make it fast enough to carry on.
        Host.Drag(Middle, Middle - new Vector2(90, 0), frames: 5);
        Host.Run(2);
        Assert.Equal(1, snap.Index);
    }

    [Fact]
    public void A_drag_on_a_proxy_moves_the_strip_and_lets_it_snap()
    {
        var snap = ShowStrip(cells: 4);
        var handle = Element(600, 50, new ScrollViewDragProxy { target = snap.Require<ScrollView>() });
        // At 200 above the middle the handle lies clear of the strip, so the drag can reach the
        // strip only through the proxy.
        handle.RectTransform.AnchoredPosition = new Vector2(0, 200);
        snap.Transform.Parent!.SceneObject.With(handle);
        Host.Step();

        Host.Drag(Middle + new Vector2(200, 200), Middle + new Vector2(-180, 200), frames: 200);
        Host.Run(2);
        Assert.Equal(2, snap.Index);
        Assert.Equal(2 / 3.0, snap.NormalizedPosition, 0.001);
    }

    /// <summary>
    /// An index out of range is clamped. With one cell or none there is no distance to scroll, so a
    /// position computed by dividing by it would be NaN.
    /// </summary>
    [Theory]
    [InlineData(5, 9, 4, 1f)]
    [InlineData(5, -3, 0, 0f)]
    [InlineData(1, 2, 0, 0f)]
    [InlineData(0, 2, 0, 0f)]
    public void Setting_the_index_jumps_to_a_cell_that_exists(int cells, int index, int expected, float position)
    {
        var snap = ShowStrip(cells);
        snap.Index = index;
        Host.Step(5);
        Assert.Equal((expected, position), (snap.Index, snap.NormalizedPosition));
        Assert.False(Helpers.IsNaN(snap.Require<ScrollView>().Content.AnchoredPosition));
    }

    /// <summary>
    /// The view shows 350 of 1000, so 650 can be scrolled. At 0.5 it spans 325 to 675: cells 3 and
    /// 6 are cut, leaving 4 and 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 2)]
    [InlineData(0.5f, 4, 5)]
    [InlineData(1f, 7, 9)]
    public void Cells_cut_by_an_edge_do_not_count_as_visible(float position, int first, int last)
    {
        var content = Element(1000, 100, Cells(10));
        var view = new ScrollView { Content = content.RectTransform, Horizontal = true };
        Show(Element(350, 100, view, content));
        view.HorizontalNormalizedPosition = position;
        Assert.Equal((first, last), (view.GetVisibleCells().min, view.GetVisibleCells().max));
    }

    [Fact]
    public void A_marker_for_something_off_screen_stays_whole_at_the_edge()
    {
        var anchor = new AnchorToWorld { clampViewport = true, clampFromEdges = true };
        Show(Element(40, 40, anchor));
        SceneObject.Create("Camera", new Camera()).At(0, 0, -10);
        anchor.target = SceneObject.Create("Probe").At(500, 0).Transform;
        Host.Step();
        // Half the marker's width, 20, is kept inside the 1280 wide screen.
        AssertNear(new Vector2(1260, 360), anchor.RectTransform.WorldCenter.XY);
    }

    [Theory]
    [InlineData(0.13f, 0.07f)]
    [InlineData(0.71f, -0.33f)]
    [InlineData(-1.49f, 0.5f)]
    public void A_sign_that_drifts_with_the_view_sits_on_whole_pixels(float x, float y)
    {
        var anchor = new AnchorToWorld();
        Show(Element(40, 40, anchor));
        var camera = new Camera();
        SceneObject.Create("Camera", camera).At(0, 0, -10);
        anchor.target = SceneObject.Create("Place").At(x, y).Transform;
        Host.Step();

        var (center, place) = (anchor.RectTransform.WorldCenter.XY, camera.WorldToScreenPoint(anchor.target.Position).XY);
        Assert.Equal(Vector2.Round(center), center);
        // Rounding moves each axis by at most half a pixel, so the distance is at most √0.5, about
        // 0.707.
        Assert.True(Vector2.Distance(center, place) <= 0.71f, $"{center} is not where {place} is.");
    }

    private static Entity[] Cells(int count) => [.. Enumerable.Range(0, count).Select(_ => Element(10, 10))];

    /// <summary>Each cell fills the 200 by 200 viewport.</summary>
    private ScrollSnap ShowStrip(int cells, bool vertical = false)
    {
        var grid = new GridLayoutGroup { CellSize = new Vector2(200) };
        var content = Element(vertical ? 200 : 200 * cells, vertical ? 200 * cells : 200, [grid, .. Cells(cells)]);
        var view = new ScrollView { Content = content.RectTransform, Horizontal = !vertical, Vertical = vertical };
        var snap = new ScrollSnap { driveValuesAutomatically = true };
        Show(Element(200, 200, view, snap, content));
        // The steps let the layout place the cells before a test reads or drags the strip.
        Host.Step(2);
        return snap;
    }

    /// <summary>
    /// Spread over 120 frames, the drag is too slow at its end to count as a flick.
    /// </summary>
    private void DragSlowly(Vector2 by) => Host.Drag(Middle, Middle + by, frames: 120);
}
