/*
 * Lays the cells out in a single row or column at start and again only when UpdateLayout is
 * called, so call it after the active children, the view's size or an override changes.
 */
namespace Apsis.Game;

/// <summary>Makes each cell of its scroll view's grid as large as the view, and the content hold them all.</summary>
public sealed class FitContentToScrollView : Component
{
    public bool overrideCellWidth;
    public float customCellWidth;
    public bool overrideCellHeight;
    public float customCellHeight;

    public void UpdateLayout()
    {
        var view = Require<ScrollView>();
        var (content, grid) = (view.Content, view.Content.Require<GridLayoutGroup>());
        var cell = new Vector2(
            overrideCellWidth ? customCellWidth : RectTransform.Size.X,
            overrideCellHeight ? customCellHeight : RectTransform.Size.Y);

        (grid.StartAxis, grid.Constraint) = view.Vertical
            ? (LayoutAxis.Vertical, GridConstraint.FixedColumnCount)
            : (LayoutAxis.Horizontal, GridConstraint.FixedRowCount);
        (grid.CellSize, grid.ConstraintCount) = (cell, 1);

        // Needs the start axis set above. With 300 by 200 cells, four active children in a
        // vertical view give (1, 4), so 300 by 800; none give a height of 0.
        var size = cell * Vector2.One.With(grid.StartAxis, content.GetActiveChildCount());
        content.SetSize(LayoutAxis.Horizontal, size.X);
        content.SetSize(LayoutAxis.Vertical, size.Y);
    }

    protected override void HandleStart() => UpdateLayout();
}
