namespace Apsis.Platform;

/// <summary>Places the active children of its element.</summary>
public abstract class LayoutGroup : LayoutController
{
    private readonly List<RectTransform> children = [];
    private long collectedInPass = -1;
    private (long Pass, LayoutAxis Axis, float Size) measured = (-1, default, 0f);

    public Padding Padding { get; set; }

    /// <summary>Where the children gather when they do not fill the element.</summary>
    public Anchor ChildAlignment { get; set; }

    /// <summary>The children that take part, in order.</summary>
    protected List<RectTransform> Children => collectedInPass == Layout.Pass ? children : CollectChildren();

    internal float PreferredSize(LayoutAxis axis)
    {
        if (measured.Pass != Layout.Pass || measured.Axis != axis)
        {
            measured = (Layout.Pass, axis, Measure(axis));
        }

        return measured.Size;
    }

    internal sealed override void Apply(LayoutAxis axis) => Arrange(axis);

    /// <summary>The size that the group needs, padding included.</summary>
    protected virtual float Measure(LayoutAxis axis) => RectTransform.Size.Along(axis);

    /// <summary>Called for the horizontal axis and then for the vertical.</summary>
    protected abstract void Arrange(LayoutAxis axis);

    /// <inheritdoc cref="RectTransform.Place"/>
    protected static void Place(RectTransform child, LayoutAxis axis, float inset, float size) =>
        child.Place(axis, inset, size);

    /// <summary>The room inside the padding.</summary>
    protected float Room(LayoutAxis axis) => RectTransform.Size.Along(axis) - Padding.Total(axis);

    /// <summary>Where something of a size starts once it is aligned inside the padding.</summary>
    protected float AlignedInset(LayoutAxis axis, float size) =>
        Padding.Lead(axis) + (Room(axis) - size) * ChildAlignment.Lead(axis);

    private List<RectTransform> CollectChildren()
    {
        collectedInPass = Layout.Pass;
        children.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is RectTransform { SceneObject.ActiveSelf: true } element
                && child.Get<LayoutElement>() is not { Enabled: true, IgnoreLayout: true })
            {
                children.Add(element);
            }
        }

        return children;
    }
}
