namespace Apsis.Content;

/// <summary>
/// The widgets from which every screen is written. Each makes a dormant element; where one takes parts, they are
/// further components and children. Rows, columns and labels fit their content unless they are given a size.
/// </summary>
public static partial class Kit
{
    /// <summary>The root of a screen. Higher sort orders lie on top.</summary>
    public static SceneObject ScreenCanvas(string name, int sortOrder, params ReadOnlySpan<Entity?> parts) =>
        Element(name, new Canvas { SortOrder = sortOrder }, new CanvasScaler()).With(parts);

    /// <summary>A bare rectangle.</summary>
    public static SceneObject Element(string name, params ReadOnlySpan<Entity?> parts) =>
        new SceneObject(name, new RectTransform()).With(parts);

    /// <summary>Covers its parent, and fades or locks as one.</summary>
    public static SceneObject Page(string name, params ReadOnlySpan<Entity?> parts) =>
        Element(name, new CanvasGroup()).With(parts).Filling();

    public static SceneObject Row(params ReadOnlySpan<Entity?> parts) =>
        Stack("Row", LayoutAxis.Horizontal).With(parts);

    public static SceneObject Column(params ReadOnlySpan<Entity?> parts) =>
        Stack("Column", LayoutAxis.Vertical).With(parts);

    public static SceneObject Grid(int columns, Vector2 cellSize, params ReadOnlySpan<Entity?> parts) => Element(
        "Grid",
        new GridLayoutGroup
        {
            CellSize = cellSize,
            Spacing = new Vector2(Theme.Gap),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = columns,
            ChildAlignment = Anchor.UpperCenter,
        },
        new SizeFitter()).With(parts);

    /// <summary>Extra room between two neighbours of a row or column.</summary>
    public static SceneObject Gap(float size = 0f) => Element("Gap").Sized(size);

    /// <summary>Pushes its neighbours to the ends of their row or column.</summary>
    public static SceneObject Spacer() => Element("Spacer").Widening().Growing();

    /// <summary>A column on a dark card.</summary>
    public static SceneObject Panel(string name, params ReadOnlySpan<Entity?> parts) =>
        Column(
            new Image { Color = Theme.Surface, CornerRadius = Theme.PanelRadius }, Border(Theme.PanelRadius).Filling())
            .With(parts).Padded(Theme.PanelPadding, Theme.PanelPadding).Named(name);

    /// <summary>Dims, and optionally frosts, everything beneath, and keeps pointers off it.</summary>
    public static SceneObject Scrim(float opacity = 0.7f, float blur = 0f) =>
        Element("Scrim", new Image { Color = Theme.Space.WithAlpha(opacity), Material = Material.Blur(blur) })
            .Filling();

    /// <summary>
    /// A list that scrolls up and down. Give it a size; its entries go under the scroll view's content.
    /// </summary>
    public static SceneObject ScrollList(params ReadOnlySpan<Entity?> entries)
    {
        const float Gutter = 28f;
        var content = Column(entries).Named("Items").Justified().Spaced(4f).Anchored(Anchor.UpperCenter).Spanning();
        var viewport = Element("View", new RectMask(), content).Filling(0f, Gutter, 0f, 0f);
        var bar = ScrollHandle().Filling().Exposing(out Scrollbar scrollbar);
        bar.RectTransform.AnchorMin = new Vector2(1f, 0f);
        bar.RectTransform.OffsetMin = new Vector2(-Gutter, 0f);
        var view = new ScrollView
        {
            Content = content.RectTransform,
            Viewport = viewport.RectTransform,
            Vertical = true,
            VerticalScrollbar = scrollbar,
        };
        return Element("List", HitArea(), view, viewport, bar);
    }

    /// <summary>An invisible graphic that makes its whole element take pointers.</summary>
    public static Image HitArea() => new() { Color = Color.Clear };

    private static SceneObject Stack(string name, LayoutAxis axis) => Element(
        name,
        new StackLayout { Axis = axis, Spacing = Theme.Gap, ChildAlignment = Anchor.MiddleCenter },
        new SizeFitter());

    private static SceneObject ScrollHandle()
    {
        var style = new ControlStyle();
        var handle = style.Tint(Box(Theme.Text, Image.Round), Theme.Outline).Filling(16f, 6f, 0f, 0f);
        return Element("Scrollbar", HitArea(), new Scrollbar { HandleRect = handle.RectTransform }, style, handle);
    }
}
