namespace Apsis.Framework;

/// <summary>
/// Makes the one-axis scroll view on its object settle on equal cells, and publishes the current one.
/// </summary>
public sealed class ScrollSnap : Component, IBeginDragHandler, IEndDragHandler
{
    /// <summary>The normalized distance within which the approach ends.</summary>
    private const float Arrival = 1e-5f;

    /// <summary>Takes the count and size of the cells from the layout at start.</summary>
    public bool driveValuesAutomatically;

    /// <summary>The content's own layout unless another is given.</summary>
    public LayoutGroup? layoutGroup;

    public int cellCount;

    /// <summary>Along the scrolling axis.</summary>
    public float cellSize;

    /// <summary>The rate of the exponential approach, in scaled time.</summary>
    public float snapSpeed = 10f;

    public bool repositionOnStart = true;

    /// <summary>Follows cells as they come and go.</summary>
    public bool monitorForChanges;

    /// <summary>The cell nearest the middle, also while the view moves.</summary>
    public Int index = new();

    private ScrollView? scrollView;
    private float targetPosition;
    private bool isDragging;
    private bool isInitialized;

    /// <summary>Setting it jumps to that cell, or to the nearest that exists.</summary>
    public int Index
    {
        get => index.Value;
        set
        {
            index.Value = Scalar.Clamp(value, 0, LastCell);
            Reposition();
        }
    }

    /// <summary>On the scrolling axis; vertically, 1 is the top.</summary>
    public float NormalizedPosition
    {
        get => View.NormalizedPosition.Along(ScrollAxis);
        set => View.NormalizedPosition = View.NormalizedPosition.With(ScrollAxis, value);
    }

    public float RelativeCellSize => cellSize / View.Content.Size.Along(ScrollAxis);

    /// <summary>How far a flick is taken to carry, as a share of the content.</summary>
    public float StoppingDistance => View.DecelerationRate * View.Velocity.Along(ScrollAxis) / (cellSize * cellCount);

    private ScrollView View => scrollView ??= Require<ScrollView>();

    private LayoutAxis ScrollAxis => View.Vertical ? LayoutAxis.Vertical : LayoutAxis.Horizontal;

    private Transform CellParent => layoutGroup?.Transform ?? View.Content;

    private int LastCell => Math.Max(cellCount - 1, 0);

    /// <summary>The position that centres a cell, counted from the first cell's end of the content.</summary>
    public float CellToPosition(int cell)
    {
        var window = View.RelativeViewportSize();
        return window < 1f && cellCount > 0
            ? Scalar.Clamp01(((RelativeCellSize - window) / 2f + (float)cell / cellCount) / (1f - window))
            : 0f;
    }

    /// <summary>The inverse of <see cref="CellToPosition"/>; halfway between two cells, the even one.</summary>
    public int PositionToCell(float position)
    {
        if (position is not (> 0f and < 1f))
        {
            return position >= 1f ? LastCell : 0;
        }

        var window = View.RelativeViewportSize();
        var cell = ((1f - window) * position - (RelativeCellSize - window) / 2f) * cellCount;
        return Scalar.Clamp(Scalar.RoundToInt(cell), 0, LastCell);
    }

    /// <summary>Jumps to the current cell.</summary>
    public void Reposition()
    {
        if (scrollView is not null)
        {
            NormalizedPosition = Oriented(CellToPosition(index.Value));
            targetPosition = NormalizedPosition;
        }
    }

    public void RecalcuateCellSize()
    {
        cellCount = CellParent.GetActiveChildCount();
        if (CellParent.Get<GridLayoutGroup>() is { } grid)
        {
            cellSize = grid.CellSize.Along(grid.StartAxis);
        }
    }

    public void HandleBeginDrag(PointerEvent pointer) => isDragging = true;

    public void HandleEndDrag(PointerEvent pointer)
    {
        isDragging = false;
        var rest = NormalizedPosition - (View.Inertia ? StoppingDistance : 0f);
        targetPosition = Oriented(CellToPosition(PositionToCell(Oriented(rest))));
    }

    protected override void HandleEnable() => View.onValueChanged += OnValueChanged;

    protected override void HandleDisable()
    {
        View.onValueChanged -= OnValueChanged;
        isDragging = false;
    }

    protected override void HandleStart() => Run(InitializeRoutine());

    protected override void HandleFrame()
    {
        if (isInitialized && !isDragging && MathF.Abs(targetPosition - NormalizedPosition) > Arrival)
        {
            NormalizedPosition =
                Scalar.Lerp(NormalizedPosition, targetPosition, 1f - MathF.Exp(-snapSpeed * Time.Delta));
        }
    }

    private IEnumerator<Wait> InitializeRoutine()
    {
        // The content has its size only after the first layout.
        yield return Wait.EndOfFrame;
        if (driveValuesAutomatically)
        {
            RecalcuateCellSize();
        }

        if (repositionOnStart)
        {
            Reposition();
        }

        isInitialized = true;
        while (monitorForChanges)
        {
            yield return Wait.EndOfFrame;
            if (CellParent.GetActiveChildCount() is var count && count != cellCount)
            {
                cellCount = count;
                Reposition();
            }
        }
    }

    private void OnValueChanged(Vector2 position)
    {
        if (isInitialized)
        {
            index.Value = PositionToCell(Oriented(position.Along(ScrollAxis)));
        }
    }

    /// <summary>Converts either way between the view's position and the cells', which count from the top.</summary>
    private float Oriented(float position) => View.Vertical ? 1f - position : position;
}
