/*
 * Checks where layout puts elements, by comparing world rectangles with positions worked out by
 * hand. Scenes are built with the fixture's Element and Show, changed where a test needs it, and
 * stepped or read directly. The last test goes on to painting and reads the boxes and clips that
 * the recording painter noted.
 */
namespace Apsis.Platform.Tests;

public sealed class LayoutTests : InterfaceFixture
{
    [Fact]
    public void Anchored_elements_follow_the_screen_and_the_canvas_scale()
    {
        var corner = new RectTransform { AnchorMin = Vector2.One, AnchorMax = Vector2.One, Pivot = Vector2.One };
        var sheet = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new(-80f) };
        Show(new CanvasScaler(), new SceneObject("Sheet", sheet, new SceneObject("Corner", corner)));

        Host.Display.Size = new Resolution(1200, 540);
        Host.Step();

        // The canvas scale comes to 0.5 here: the sheet's 40 unit margins become 20 pixels, and
        // the corner's 100 units become 50, flush with the sheet's top right at (1180, 520).
        AssertNear(new Rect(20, 20, 1160, 500), sheet.WorldRect);
        AssertNear(new Rect(1130, 470, 50, 50), corner.WorldRect);
    }

    [Fact]
    public void A_world_position_sticks_to_the_anchors_once_it_is_set()
    {
        var dot = new RectTransform();
        Show(Element(new(0, 0, 400, 400), new SceneObject("Dot", dot)).As(out var parent));

        // The anchors sit at the parent's centre, (200, 200), so this is stored as an offset of
        // (30, -10). Widening the parent by 100 moves the centre to 250 and the dot to 280.
        dot.Position = new Vector3(230, 190, 0);
        parent.RectTransform.OffsetMax += new Vector2(100, 0);

        Assert.Equal(new Vector2(30, -10), dot.AnchoredPosition);
        Assert.Equal(new Vector3(280, 190, 0), dot.Position);
    }

    /// <summary>
    /// Padding leaves 370; three active cells of 50 and two gaps of 10 leave 200 spare. Weights 0,
    /// 1 and 3 share it as 0, 50 and 150. The inactive cell counts for neither weight nor spacing.
    /// </summary>
    [Fact]
    public void A_row_shares_its_spare_width_by_weight_and_skips_inactive_children()
    {
        SceneObject Cell(float flexible) =>
            Element(new(0, 0, 50, 20), new LayoutElement { PreferredWidth = 50, FlexibleWidth = flexible });
        SceneObject[] cells = [Cell(0), Cell(1), Cell(5).Inactive(), Cell(3)];
        var row = new StackLayout { Spacing = 10, Padding = new Padding(15), ChildAlignment = Anchor.LowerLeft };
        Show(Element(new(0, 0, 400, 100), [row, .. cells]));

        AssertNear(new Rect(15, 15, 50, 20), cells[0].RectTransform.WorldRect);
        AssertNear(new Rect(75, 15, 100, 20), cells[1].RectTransform.WorldRect);
        AssertNear(new Rect(185, 15, 200, 20), cells[3].RectTransform.WorldRect);
    }

    [Fact]
    public void Nested_columns_grow_round_a_wrapped_text_within_one_frame()
    {
        var label = new Label { Text = "one" };
        var inner = Element(default, new StackLayout { Axis = LayoutAxis.Vertical }, Element(default, label));
        var stack = new StackLayout { Axis = LayoutAxis.Vertical, Stretch = true, Padding = new Padding(10) };
        Show(Element(new(0, 0, 120, 0), stack, new SizeFitter { FitWidth = false }, inner).As(out var outer));

        label.Text = "three three three";
        // A single step must carry the wrapped height up through both columns to the fitter.
        // Padding leaves 100 of the 120 width for the text, and FitWidth is off so that the outer
        // element cannot widen instead.
        Host.Step();

        Assert.Equal(3, label.LineCount);
        Assert.Equal(label.TextRect.Height + 20f, outer.RectTransform.Size.Y, 0.01f);
    }

    /// <summary>
    /// Flexible fits three columns, 3 * 100 + 2 * 10 = 320, so the fourth cell starts row two at y
    /// 290 - 50 - 60 = 180. The fixed rules use a count of two. Filling two columns downwards puts
    /// three cells in the first, so the fourth tops the second at y 240.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, LayoutAxis.Horizontal, 0, 180)]
    [InlineData(GridConstraint.FixedColumnCount, LayoutAxis.Horizontal, 110, 180)]
    [InlineData(GridConstraint.FixedRowCount, LayoutAxis.Vertical, 110, 180)]
    [InlineData(GridConstraint.FixedColumnCount, LayoutAxis.Vertical, 110, 240)]
    public void A_grid_puts_the_fourth_of_five_cells_by_its_rules(
        GridConstraint rule, LayoutAxis start, float x, float y)
    {
        var cells = Enumerable.Range(0, 5).Select(_ => Element(default)).ToArray();
        var grid =
            new GridLayoutGroup { CellSize = new(100, 50), Spacing = new(10), Constraint = rule, StartAxis = start };
        Show(Element(new(0, 0, 320, 290), [grid, .. cells]));

        AssertNear(new Rect(x, y, 100, 50), cells[3].RectTransform.WorldRect);
    }

    [Fact]
    public void Painting_multiplies_group_alphas_clips_fills_and_skips_what_a_mask_hides()
    {
        var bar = Element(
            new(0, 0, 80, 10),
            new Image { Fill = ImageFill.Horizontal, FillAmount = 0.25f },
            new CanvasGroup { Alpha = 0.5f });
        var hidden = Solid(new(0, 300, 10, 10));
        Show(Element(new(10, 10, 100, 100), new CanvasGroup { Alpha = 0.5f }, new RectMask(), bar, hidden));

        var painter = Paint();

        // Only the bar is painted, at 0.5 * 0.5 alpha; the other element lies above the mask. The
        // second clip is the fill, a quarter of the bar's 80 width.
        Assert.Equal(0.25f, Assert.Single(painter.Boxes).Color.A);
        Assert.Equal([new Rect(10, 10, 100, 100), new Rect(10, 10, 20, 10)], painter.Clips);
    }
}
