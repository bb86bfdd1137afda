namespace Apsis.Game;

/// <summary>The strip with a panel for each unlocked level, which follows the menu's selection and moves it.</summary>
public sealed class LevelScroll : Component
{
    /// <summary>Its root carries an image, whose hue turns from panel to panel.</summary>
    public required Template panelTemplate;

    public required Transform instanceParent;
    public required MenuStateManager stateManager;
    public required ScrollView scrollView;
    public required GridLayoutGroup gridLayoutGroup;
    public required ScrollSnap scrollSnap;

    /// <summary>Makes the panels plain to see.</summary>
    public bool debug;

    private int panelCount;

    public void Initialize(int count) => Resize(count);

    /// <summary>Makes room for a number of panels, and adds those that are missing, as after a skip.</summary>
    public void Resize(int count)
    {
        for (; panelCount < count; panelCount++)
        {
            AddPanel(hueShift: (float)panelCount / count);
        }

        var (size, content) = (RectTransform.Size, scrollView.Content);
        content.SetSize(LayoutAxis.Horizontal, size.X * count);
        content.SetSize(LayoutAxis.Vertical, size.Y);
        content.AnchoredPosition = content.AnchoredPosition with { X = size.X * count * 0.5f };
        (gridLayoutGroup.CellSize, gridLayoutGroup.ConstraintCount) = (size, 1);
        (scrollSnap.cellSize, scrollSnap.cellCount) = (size.X, count);
    }

    protected override void HandleEnable()
    {
        stateManager.index.OnValueChanged += OnMenuIndexChanged;
        scrollSnap.index.OnValueChanged += OnScrollIndexChanged;
    }

    protected override void HandleDisable()
    {
        stateManager.index.OnValueChanged -= OnMenuIndexChanged;
        scrollSnap.index.OnValueChanged -= OnScrollIndexChanged;
    }

    private void AddPanel(float hueShift)
    {
        var image = instanceParent.InstantiateChild<Image>(panelTemplate);
        image.Color = Colors.TurnHue(image.Color, 360f * hueShift).WithAlpha(debug ? 0.5f : image.Color.A);
        image.SceneObject.SetActive(true);
    }

    private void OnMenuIndexChanged(int value)
    {
        if (value >= 0 && value != scrollSnap.Index)
        {
            scrollSnap.Index = value;
        }
    }

    private void OnScrollIndexChanged(int value) => stateManager.index.Value = scrollSnap.Index;
}
