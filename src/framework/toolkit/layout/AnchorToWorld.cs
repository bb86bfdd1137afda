namespace Apsis.Framework;

/// <summary>Pins an element to where an object of the world appears on screen, on a whole pixel.</summary>
public sealed class AnchorToWorld : Component
{
    /// <summary>The main camera unless another is given.</summary>
    public Camera? camera;

    /// <summary>Without one, the element stays where it is.</summary>
    public Transform? target;

    /// <summary>In world units.</summary>
    public Vector3 offset;

    public bool clampViewport;
    public Vector2 clampMin;
    public Vector2 clampMax = Vector2.One;

    /// <summary>When clamping, keeps the whole element inside its parent, not only its anchor.</summary>
    public bool clampFromEdges;

    protected override void HandleLateFrame()
    {
        if (!target.IsAlive || (camera ?? Camera.Main) is not { } viewer)
        {
            return;
        }

        var point = viewer.FitWorldToViewportPoint(target.Position + offset);
        RectTransform.SetAnchorsOnWholePixel(clampViewport ? point.Clamped(clampMin, clampMax) : point);
        if (clampViewport && clampFromEdges && Transform.Parent is RectTransform parent)
        {
            KeepInside(parent.Rect);
        }
    }

    private void KeepInside(Rect bounds)
    {
        var element = RectTransform;
        element.AnchoredPosition = Vector2.Zero;
        element.LocalPosition = element.LocalPosition.XY
            .Clamped(bounds.Min - element.Rect.Min, bounds.Max - element.Rect.Max)
            .WithZ(element.LocalPosition.Z);
    }
}
