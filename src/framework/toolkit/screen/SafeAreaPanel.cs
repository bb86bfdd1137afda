namespace Apsis.Framework;

/// <summary>Keeps the anchors of a child of the canvas on a part of the screen. Its offsets are left alone.</summary>
public abstract class SafeAreaPanel : Component
{
    /// <summary>The kind of area whose width the panel takes, and the kind whose height.</summary>
    protected abstract (SafeAreaType X, SafeAreaType Y) Areas { get; }

    public void ApplySafeArea()
    {
        if (Transform is RectTransform panel)
        {
            var (across, upward) = (SafeAreaHelper.GetSafeArea(Areas.X), SafeAreaHelper.GetSafeArea(Areas.Y));
            panel.AnchorMin = new Vector2(across.XMin, upward.YMin) / Screen.Size;
            panel.AnchorMax = new Vector2(across.XMax, upward.YMax) / Screen.Size;
        }
    }

    protected override void HandleCreate()
    {
        if (Transform is not Platform.RectTransform)
        {
            Log.Error($"Cannot apply safe area - no Rect found on {Name}");
            Destroy();
        }
    }

    protected override void HandleEnable()
    {
        GlobalEventAggregator.GetEvent<SafeAreaEvent>().Subscribe(ApplySafeArea);
        ApplySafeArea();
    }

    protected override void HandleDisable() =>
        GlobalEventAggregator.GetEvent<SafeAreaEvent>().Unsubscribe(ApplySafeArea);
}
