namespace Apsis.Framework;

public static partial class Extensions
{
    public static void SetLeft(this RectTransform rect, float inset) =>
        rect.OffsetMin = rect.OffsetMin with { X = inset };

    public static void SetRight(this RectTransform rect, float inset) =>
        rect.OffsetMax = rect.OffsetMax with { X = -inset };

    public static void SetTop(this RectTransform rect, float inset) =>
        rect.OffsetMax = rect.OffsetMax with { Y = -inset };

    public static void SetBottom(this RectTransform rect, float inset) =>
        rect.OffsetMin = rect.OffsetMin with { Y = inset };

    /// <summary>Sets the size delta, which is the width only while the anchors are together.</summary>
    public static void SetWidth(this RectTransform rect, float width) =>
        rect.SizeDelta = rect.SizeDelta with { X = width };

    /// <summary>Sets the size delta, which is the height only while the anchors are together.</summary>
    public static void SetHeight(this RectTransform rect, float height) =>
        rect.SizeDelta = rect.SizeDelta with { Y = height };

    public static void SetAnchors(this RectTransform rect, Vector2 point) => rect.AnchorMin = rect.AnchorMax = point;

    /// <summary>
    /// Sets the anchors at a point of the parent moved by less than half a pixel onto a whole one. An element that
    /// drifts with the view is then drawn at the same fraction of a pixel in every frame, all of it alike, and the
    /// painter can reuse its text and shapes. Only what drifts is pinned so: an element that a tween moves glides.
    /// </summary>
    /// <param name="point">From 0 to 1 across the parent.</param>
    public static void SetAnchorsOnWholePixel(this RectTransform rect, Vector2 point)
    {
        if (rect.Parent is RectTransform parent && parent.WorldRect is { Width: > 0f, Height: > 0f } area)
        {
            point = (Vector2.Round(area.Min + point * area.Size) - area.Min) / area.Size;
        }

        rect.SetAnchors(point);
    }

    public static Rect WithMargin(this Rect rect, Margin margin) => margin.ApplyTo(rect);
}
