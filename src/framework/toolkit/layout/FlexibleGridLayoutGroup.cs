namespace Apsis.Framework;

/// <summary>A grid whose rows, columns and cell size can follow the number of children and the room.</summary>
public sealed class FlexibleGridLayoutGroup : LayoutGroup
{
    public Alignment alignment;
    public FitType fitType;

    /// <summary>Worked out by the fit, unless that fixes it.</summary>
    public int columns;

    /// <inheritdoc cref="columns"/>
    public int rows;

    /// <summary>The width over the height that <see cref="FitType.AspectRatio"/> aims to give each cell.</summary>
    public float childAspectRatio = 1f;

    public Vector2 spacing;

    /// <summary>Configured for the fixed fits, worked out for the others.</summary>
    public Vector2 cellSize;

    /// <summary>Shifts an incomplete last line by half a cell.</summary>
    public bool nudgeLastItemsOver;

    public enum Alignment
    {
        /// <summary>Lines hold <see cref="columns"/> children.</summary>
        Horizontal = 0,

        /// <summary>Lines hold <see cref="rows"/> children.</summary>
        Vertical = 1,
    }

    public enum FitType
    {
        Uniform = 0,
        AspectRatio = 1,
        FixedRows = 3,
        FixedColumns = 4,
        FixedBoth = 5,
    }

    private int LineLength => Math.Max(alignment == Alignment.Horizontal ? columns : rows, 1);

    /// <summary>The size inside the padding.</summary>
    private Vector2 InnerSize => new(Room(LayoutAxis.Horizontal), Room(LayoutAxis.Vertical));

    /// <summary>
    /// The grid whose cells come closest to an aspect ratio, found near the exact, fractional answer.
    /// </summary>
    public static void FindNearClosedFormLayout(
        int childCount, float childAspect, float parentAspect, out int columns, out int rows)
    {
        (columns, rows) = childCount > 0 ? (1, childCount) : (0, 0);
        if (childCount <= 1)
        {
            return;
        }

        var wanted = parentAspect / childAspect;
        var ideal = MathF.Sqrt(wanted * childCount);
        var (below, above) = (Scalar.FloorToInt(ideal), Scalar.CeilToInt(ideal));
        var leastError = float.MaxValue;
        foreach (var near in (ReadOnlySpan<int>)[below - 1, below, below + 1, above, above + 1])
        {
            var across = Math.Max(near, 1);
            var down = LinesFor(childCount, across);
            var error = MathF.Abs((float)across / down - wanted);
            if (error < leastError)
            {
                (columns, rows, leastError) = (across, down, error);
            }
        }
    }

    public void GetColumnAndRow(int index, out int column, out int row) =>
        (row, column) = Math.DivRem(index, LineLength);

    /// <summary>The fit needs both of the element's dimensions, so all is done in the later, vertical pass.</summary>
    protected override void Arrange(LayoutAxis axis)
    {
        var count = Transform.GetActiveChildCount();
        if (axis != LayoutAxis.Vertical || count == 0)
        {
            return;
        }

        Fit(count);
        for (var i = 0; i < Children.Count; i++)
        {
            var inset = InsetOf(i);
            Place(Children[i], LayoutAxis.Horizontal, inset.X, cellSize.X);
            Place(Children[i], LayoutAxis.Vertical, inset.Y, cellSize.Y);
        }
    }

    private static int LinesFor(int count, int lineLength) => Scalar.CeilToInt((float)count / Math.Max(lineLength, 1));

    private void Fit(int count)
    {
        switch (fitType)
        {
            case FitType.FixedBoth:
                break;
            case FitType.FixedRows:
                columns = LinesFor(count, rows);
                break;
            case FitType.FixedColumns:
                rows = LinesFor(count, columns);
                break;
            case FitType.AspectRatio:
                FindNearClosedFormLayout(count, childAspectRatio, InnerSize.X / InnerSize.Y, out columns, out rows);
                StretchCells();
                break;
            default:
                rows = LinesFor(count, Scalar.CeilToInt(MathF.Sqrt(count)));
                columns = LinesFor(count, rows);
                StretchCells();
                break;
        }
    }

    private void StretchCells()
    {
        var cells = new Vector2(columns, rows);
        var size = (InnerSize - spacing * (cells - Vector2.One)) / cells;
        var (width, height) = alignment == Alignment.Horizontal ? (size.X, size.Y) : (size.Y, size.X);
        cellSize = new Vector2(width > 0f ? width : cellSize.X, height > 0f ? height : cellSize.Y);
    }

    /// <summary>From the element's top left corner to the child's.</summary>
    private Vector2 InsetOf(int index)
    {
        GetColumnAndRow(index, out var column, out var row);
        var inset = new Vector2(column, row) * (spacing + cellSize) + new Vector2(Padding.Left, Padding.Top);
        if (nudgeLastItemsOver && row == Children.Count / LineLength)
        {
            inset.X += (cellSize.X + Padding.Left) / 2f;
        }

        return new Vector2(Align(inset.X, LayoutAxis.Horizontal, columns), Align(inset.Y, LayoutAxis.Vertical, rows));
    }

    private float Align(float inset, LayoutAxis axis, int cells)
    {
        var (size, gap, cell) = (RectTransform.Size.Along(axis), spacing.Along(axis), cellSize.Along(axis));
        var padding = Padding.Lead(axis);
        return ChildAlignment.Lead(axis) switch
        {
            0f => inset,
            1f => size - inset - cell,
            _ => inset + (size + gap + 2f * padding - (gap + cell + padding) * cells) / 2f,
        };
    }
}
