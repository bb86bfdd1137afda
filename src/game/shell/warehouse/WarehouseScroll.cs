/*
 * Keeps the scroll's cell and the warehouse's index in step, in both directions. HandleCreate lays
 * out the panels and tells the snap how many there are. While enabled, a snap to another cell sets
 * the manager's Index, and a change of index or mode moves the snap.
 */
namespace Apsis.Game;

/// <summary>Lets swipes turn the warehouse's carousel, through a row of panels that each fill this element.</summary>
public sealed class WarehouseScroll : Component
{
    /// <summary>An image, whose hue is turned further for each panel.</summary>
    public required Template panelTemplate;

    public required Transform instanceParent;
    public required WarehouseManager stateManager;
    public required ScrollView scrollView;
    public required GridLayoutGroup gridLayoutGroup;
    public required ScrollSnap scrollSnap;

    public void Initialize(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var panel = instanceParent.InstantiateChild<Image>(panelTemplate);
            // Spreads the hues evenly over the full turn: four panels are turned by 0, 90, 180 and
            // 270 degrees.
            panel.Color = Colors.TurnHue(panel.Color, 360f * i / count);
            panel.SceneObject.SetActive(true);
        }

        var (size, content) = (RectTransform.Size, scrollView.Content);
        content.SizeDelta = size with { X = size.X * count };
        content.AnchoredPosition = content.AnchoredPosition with { X = size.X * count / 2f };
        (gridLayoutGroup.CellSize, gridLayoutGroup.ConstraintCount) = (size, 1);
    }

    protected override void HandleCreate()
    {
        // Makes enough panels for the longer carousel: max(2, 3) + 1 = 4.
        Initialize(Math.Max(WarehouseManager.MaxRocketIndex, WarehouseManager.MaxProbeIndex) + 1);
        scrollSnap.cellCount = gridLayoutGroup.Transform.ChildCount;
    }

    protected override void HandleEnable()
    {
        stateManager.rocketIndex.OnValueChanged += OnIndexChanged;
        stateManager.probeIndex.OnValueChanged += OnIndexChanged;
        stateManager.mode.OnValueChanged += OnModeChanged;
        scrollSnap.index.OnValueChanged += OnScrollIndexChanged;
    }

    protected override void HandleDisable()
    {
        stateManager.rocketIndex.OnValueChanged -= OnIndexChanged;
        stateManager.probeIndex.OnValueChanged -= OnIndexChanged;
        stateManager.mode.OnValueChanged -= OnModeChanged;
        scrollSnap.index.OnValueChanged -= OnScrollIndexChanged;
    }

    private void OnScrollIndexChanged(int value)
    {
        // The rockets use only three of the four panels. A swipe to cell 3 is clamped to 2, and
        // the call below then brings the scroll back, even if the index was 2 already and so did
        // not change.
        stateManager.Index = Math.Clamp(value, 0, stateManager.MaxIndex);
        OnIndexChanged(stateManager.Index);
    }

    private void OnIndexChanged(int value)
    {
        // Skipping an equal index stops the two handlers from setting one another off without end.
        if (value != scrollSnap.Index)
        {
            scrollSnap.Index = value;
        }
    }

    private void OnModeChanged(bool showsProbes) => OnIndexChanged(stateManager.Index);
}
