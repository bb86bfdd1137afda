namespace Apsis.Platform;

public enum GridConstraint
{
    /// <summary>As many cells to a line as fit.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Equal cells, filled from the top left.</summary>
public class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f);

    public Vector2 Spacing { get; set; }

    /// <summary>The way in which consecutive children run.</summary>
    public LayoutAxis StartAxis { get; set; }

    public GridConstraint Constraint { get; set; }

    public int ConstraintCount { get; set; } = 2;

    protected override float Measure(LayoutAxis axis) => Extent(CountCells()).Along(axis) + Padding.Total(axis);

    /// <summary>
    /// Places both axes in either pass, so that a subclass may change the cell size before the second.
    /// </summary>
    protected override void Arrange(LayoutAxis axis)
    {
        var counts = CountCells();
        var extent = Extent(counts);
        var corner =
            new Vector2(AlignedInset(LayoutAxis.Horizontal, extent.X), AlignedInset(LayoutAxis.Vertical, extent.Y));
        for (var i = 0; i < Children.Count; i++)
        {
            var (line, place) = Math.DivRem(i, (int)counts.Along(StartAxis));
            var inset = corner + new Vector2(line).With(StartAxis, place) * (CellSize + Spacing);
            Place(Children[i], LayoutAxis.Horizontal, inset.X, CellSize.X);
            Place(Children[i], LayoutAxis.Vertical, inset.Y, CellSize.Y);
        }
    }

    private Vector2 Extent(Vector2 counts) => Vector2.Max(counts * (CellSize + Spacing) - Spacing, Vector2.Zero);

    /// <summary>Columns and rows.</summary>
    private Vector2 CountCells()
    {
        var (axis, limit) = Constraint switch
        {
            GridConstraint.FixedColumnCount => (LayoutAxis.Horizontal, ConstraintCount),
            GridConstraint.FixedRowCount => (LayoutAxis.Vertical, ConstraintCount),
            _ => (StartAxis, CellsThatFit(StartAxis)),
        };
        var count = Math.Max(Math.Min(limit, Children.Count), 1);
        return new Vector2(MathF.Ceiling((float)Children.Count / count)).With(axis, count);
    }

    private int CellsThatFit(LayoutAxis axis) =>
        (int)((Room(axis) + Spacing.Along(axis) + 0.01f) / (CellSize + Spacing).Along(axis));
}
