namespace Apsis.Game;

/// <summary>Insets a rectangle that spans the screen by the unsafe margin on each side.</summary>
public sealed class FitToSafeArea : SafeAreaListener
{
    public SafeAreaType conform = SafeAreaType.Default;

    private Vector2 baseOffsetMin;
    private Vector2 baseOffsetMax;
    private float appliedScale;

    /// <summary>Pixels for each canvas unit.</summary>
    private float CanvasScale => Transform.Parent?.WorldScale.X ?? 1f;

    protected override void HandleCreate()
    {
        if (Transform is not RectTransform rect)
        {
            Log.Error($"Cannot apply safe area - no Rect found on {Name}");
            Enabled = false;
            Destroy();
            return;
        }

        baseOffsetMin = rect.OffsetMin;
        baseOffsetMax = rect.OffsetMax;
    }

    protected override void HandleFrame()
    {
        // The canvas may be rescaled only after the safe area has been announced.
        if (CanvasScale != appliedScale)
        {
            ApplySafeArea();
        }
    }

    protected override void ApplySafeArea()
    {
        var area = SafeAreaHelper.GetSafeArea(conform);
        appliedScale = CanvasScale;
        RectTransform.OffsetMin = baseOffsetMin + area.Min / appliedScale;
        RectTransform.OffsetMax = baseOffsetMax - (Screen.Size - area.Max) / appliedScale;
    }
}
