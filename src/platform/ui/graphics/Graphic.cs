namespace Apsis.Platform;

/// <summary>Something drawn in an element's rectangle, which pointers may hit.</summary>
public abstract class Graphic : Component
{
    public virtual Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the colour. It belongs to the control that shows its state on this graphic.</summary>
    public virtual Color Tint { get; set; } = Color.White;

    /// <summary>Whether pointers stop here, however transparent the graphic is.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>An image frosts what lies under it by its material's "BlurRadius".</summary>
    public Material? Material { get; set; }

    /// <summary>In local units; nothing is painted outside it.</summary>
    internal virtual Rect PaintedArea => RectTransform.Rect;

    /// <summary>Asked only about points within the rectangle.</summary>
    public virtual bool IsHitLocationValid(Vector2 screenPoint, Camera? camera) => true;

    /// <param name="painter">Its transform is the graphic's to set.</param>
    /// <param name="toScreen">From local units to screen pixels.</param>
    /// <param name="alpha">What the enclosing groups leave of the graphic's opacity.</param>
    internal virtual void Paint(IPainter painter, in Matrix3x2 toScreen, float alpha)
    {
    }

    private protected Color Shown(float alpha) => Color * Tint * Color.White.WithAlpha(alpha);
}
