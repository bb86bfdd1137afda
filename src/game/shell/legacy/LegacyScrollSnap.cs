namespace Apsis.Game;

/// <summary>Brings its scroll view to rest on whole cells. <see cref="ScrollSnap"/> succeeds it.</summary>
public sealed class LegacyScrollSnap : Component, IBeginDragHandler, IEndDragHandler
{
    /// <summary>Takes the count and size of the cells from <see cref="grid"/> at start.</summary>
    public bool driveValuesWithGrid;

    public GridLayoutGroup? grid;
    public int cellCount;

    /// <summary>Along the scrolling axis.</summary>
    public float cellSize;

    private ScrollView? scrollView;
    private float stepSize = 1f;
    private float targetPosition;
    private bool isDragging;
    private int index;

    /// <summary>Setting it jumps to that cell, or to the nearest that exists.</summary>
    public int Index
    {
        get => index;
        set
        {
            index = Scalar.Clamp(value, 0, LastCell);
            Reposition();
        }
    }

    /// <summary>How far a flick is taken to carry, as a normalized position.</summary>
    public float StoppingDistance =>
        stepSize * (View.Velocity.Along(ScrollAxis) / (cellSize * cellCount) / (View.DecelerationRate * 4f));

    private ScrollView View => scrollView ??= Require<ScrollView>();

    private LayoutAxis ScrollAxis => View.Vertical ? LayoutAxis.Vertical : LayoutAxis.Horizontal;

    private int LastCell => Math.Max(cellCount - 1, 0);

    private float Position
    {
        get => View.NormalizedPosition.Along(ScrollAxis);
        set => View.NormalizedPosition = View.NormalizedPosition.With(ScrollAxis, value);
    }

    /// <summary>Halfway between two cells, the even one.</summary>
    public int PositionToCell(float position) => Scalar.Clamp(Scalar.RoundToInt(position / stepSize), 0, LastCell);

    public float CellToPosition(int cell) => stepSize * cell;

    /// <summary>Jumps to the current cell.</summary>
    public void Reposition()
    {
        if (scrollView is not null)
        {
            Position = Oriented(CellToPosition(Index));
            targetPosition = Position;
        }
    }

    /// <summary>Follows the view without moving it.</summary>
    public void OnValueChanged(Vector2 position) => index = PositionToCell(Oriented(position.Along(ScrollAxis)));

    public void HandleBeginDrag(PointerEvent pointer) => isDragging = true;

    public void HandleEndDrag(PointerEvent pointer)
    {
        isDragging = false;
        var rest = Position - (View.Inertia ? StoppingDistance : 0f);
        targetPosition = Oriented(CellToPosition(PositionToCell(Oriented(rest))));
    }

    protected override void HandleEnable() => View.onValueChanged += OnValueChanged;

    protected override void HandleDisable() => View.onValueChanged -= OnValueChanged;

    protected override void HandleStart()
    {
        if (driveValuesWithGrid && grid is not null)
        {
            (cellCount, cellSize) = (grid.Transform.ChildCount, grid.CellSize.Along(grid.StartAxis));
        }

        stepSize = 1f / Math.Max(LastCell, 1);
        Reposition();
    }

    protected override void HandleFrame()
    {
        if (!isDragging && Position != targetPosition)
        {
            Position += (targetPosition - Position) * View.Elasticity;
        }
    }

    /// <summary>Converts either way between the view's position and the cells', which count from the top.</summary>
    private float Oriented(float position) => View.Vertical ? 1f - position : position;
}
