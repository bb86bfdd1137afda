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

    public static Rect WithMargin(this Rect rect, Margin margin) => margin.ApplyTo(rect);
}
