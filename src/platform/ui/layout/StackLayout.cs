namespace Apsis.Platform;

/// <summary>
/// A row or a column. Children get their preferred size; flexible ones share the surplus, or the shortfall.
/// </summary>
public sealed class StackLayout : LayoutGroup
{
    public LayoutAxis Axis { get; set; }

    public float Spacing { get; set; }

    /// <summary>Makes every child as broad as the stack, and not only those that are flexible across it.</summary>
    public bool Stretch { get; set; }

    protected override float Measure(LayoutAxis axis)
    {
        var size = axis == Axis ? Spacing * Math.Max(Children.Count - 1, 0) : 0f;
        foreach (var child in Children)
        {
            var wanted = Layout.PreferredSize(child, axis);
            size = axis == Axis ? size + wanted : MathF.Max(size, wanted);
        }

        return size + Padding.Total(axis);
    }

    protected override void Arrange(LayoutAxis axis)
    {
        if (axis == Axis)
        {
            ArrangeAlong();
        }
        else
        {
            ArrangeAcross(axis);
        }
    }

    private void ArrangeAlong()
    {
        var flexibility = 0f;
        foreach (var child in Children)
        {
            flexibility += Layout.Flexibility(child, Axis);
        }

        var surplus = RectTransform.Size.Along(Axis) - PreferredSize(Axis);
        var inset = AlignedInset(Axis, Room(Axis) - (flexibility > 0f ? 0f : surplus));
        foreach (var child in Children)
        {
            var share = flexibility > 0f ? surplus * Layout.Flexibility(child, Axis) / flexibility : 0f;
            var size = MathF.Max(Layout.PreferredSize(child, Axis) + share, 0f);
            Place(child, Axis, inset, size);
            inset += size + Spacing;
        }
    }

    private void ArrangeAcross(LayoutAxis axis)
    {
        foreach (var child in Children)
        {
            var size = Stretch || Layout.Flexibility(child, axis) > 0f ? Room(axis) : Layout.PreferredSize(child, axis);

            // A text is narrowed so that it wraps; anything else that is too broad sticks out.
            size = axis == LayoutAxis.Horizontal && child.Get<Label>() is not null ? MathF.Min(size, Room(axis)) : size;
            Place(child, axis, AlignedInset(axis, size), size);
        }
    }
}
