namespace Apsis.Game;

/// <summary>Keeps a HUD element over a body.</summary>
public sealed class AnchorToBody : Component
{
    public required Camera camera;
    public Body? target;
    public bool scaleToTarget = true;

    /// <summary>The element's size in apparent diameters of the body.</summary>
    public float scaleMultiplier = 6.6666665f;

    /// <summary>Keep the anchor between the two viewport points below.</summary>
    public bool clampViewport;

    public Vector2 clampMin = Vector2.Zero;
    public Vector2 clampMax = Vector2.One;

    /// <summary>While clamping, also keep the whole element inside its parent.</summary>
    public bool clampFromEdges;

    private CanvasScaler canvasScaler = null!;

    protected override void HandleCreate() => canvasScaler = GetInParent<CanvasScaler>(includeInactive: true)!;

    protected override void HandleLateFrame()
    {
        if (!target.IsAlive)
        {
            return;
        }

        camera.GetScreenProfile(target, out var center, out var radius);
        var anchor = camera.ScreenToViewportPoint(center.WithZ(0f)).XY;
        RectTransform.SetAnchorsOnWholePixel(clampViewport ? Vector2.Clamp(anchor, clampMin, clampMax) : anchor);

        if (scaleToTarget)
        {
            RectTransform.SizeDelta = new Vector2(2f * radius * scaleMultiplier / canvasScaler.Transform.WorldScale.X);
        }

        if (clampViewport && clampFromEdges)
        {
            KeepInsideParent();
        }
    }

    private void KeepInsideParent()
    {
        var (outer, own) = (Transform.Parent!.RectTransform.Rect, RectTransform.Rect);
        RectTransform.AnchoredPosition = Vector2.Zero;

        var position = Transform.LocalPosition;
        Transform.LocalPosition =
            Vector2.Clamp(position.XY, outer.Min - own.Min, outer.Max - own.Max).WithZ(position.Z);
    }
}
