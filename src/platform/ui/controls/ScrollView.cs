namespace Apsis.Platform;

/// <summary>
/// Content that is dragged or wheeled behind a viewport, coasts, and springs back from beyond its ends.
/// </summary>
public partial class ScrollView : Component
{
    /// <summary>Told the normalized position, late in any frame in which it has changed.</summary>
    public Action<Vector2>? onValueChanged;

    private Vector2 announcedPosition = new(float.NaN);

    /// <summary>An unscaled, direct child of the viewport.</summary>
    public required RectTransform Content { get; set; }

    /// <summary>The view's own rectangle unless another is given.</summary>
    public RectTransform Viewport { get => field ?? RectTransform; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; }

    public Scrollbar? VerticalScrollbar { get; init; }

    /// <summary>0 shows the left or bottom end, 1 the right or top; beyond them while overstretched.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    public float HorizontalNormalizedPosition
    {
        get => GetPosition(LayoutAxis.Horizontal);
        set => SetPosition(LayoutAxis.Horizontal, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetPosition(LayoutAxis.Vertical);
        set => SetPosition(LayoutAxis.Vertical, value);
    }

    /// <summary>How far the content can travel on each axis.</summary>
    private Vector2 Range => Vector2.Max(Content.Size - Viewport.Size, Vector2.Zero);

    /// <summary>How far the viewport's lower corner lies inside the content, from 0 to the range.</summary>
    private Vector2 Offset
    {
        // Content smaller than the viewport rests where its pivot puts it.
        get => Viewport.Rect.Min - Content.LocalPosition.XY - Content.Rect.Min
            + Vector2.Max(Viewport.Size - Content.Size, Vector2.Zero) * Content.Pivot;
        set => Content.AnchoredPosition -= value - Offset;
    }

    protected override void HandleEnable() => VerticalScrollbar?.onValueChanged += ScrollTo;

    protected override void HandleDisable()
    {
        VerticalScrollbar?.onValueChanged -= ScrollTo;
        (isDragging, Velocity, glide) = (false, Vector2.Zero, Vector2.Zero);
    }

    protected override void HandleLateFrame()
    {
        Move(Time.RealDelta);
        VerticalScrollbar?.Show(VerticalNormalizedPosition, Viewport.Size.Y / MathF.Max(Content.Size.Y, 1f));
        if (NormalizedPosition != announcedPosition)
        {
            onValueChanged?.Invoke(announcedPosition = NormalizedPosition);
        }
    }

    private void ScrollTo(float position) => VerticalNormalizedPosition = position;

    /// <summary>Content that fits counts as showing its left end and its top.</summary>
    private float GetPosition(LayoutAxis axis) => Range.Along(axis) is > 0f and var range
        ? Offset.Along(axis) / range
        : axis == LayoutAxis.Vertical ? 1f : 0f;

    private void SetPosition(LayoutAxis axis, float position)
    {
        Offset = Offset.With(axis, position * Range.Along(axis));
        (Velocity, glide) = (Velocity.With(axis, 0f), glide.With(axis, 0f));
    }
}
