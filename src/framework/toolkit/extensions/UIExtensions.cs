namespace Apsis.Framework;

/// <summary>Small operations on graphics and scroll lists.</summary>
public static class UIExtensions
{
    private const float FadeTime = 0.125f;

    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);

    /// <summary>Eases to a colour by the graphic's own colour tween; one without gets a short one.</summary>
    public static void FadeTo(this Graphic graphic, Color color)
    {
        var fade = graphic.Get<TweenGraphicColor>() ?? graphic.SceneObject.Add(
            new TweenGraphicColor { target = graphic, animationCurve = Curve.EaseInOut, duration = FadeTime });
        fade.TweenTo(color, resetToBeginning: true, TweenBase.Direction.Forward);
    }

    /// <summary>The share of the content that the viewport spans along the scrolling axis.</summary>
    public static float RelativeViewportSize(this ScrollView view) => view.Vertical
        ? view.Viewport.Size.Y / view.Content.Size.Y
        : view.Viewport.Size.X / view.Content.Size.X;

    /// <summary>The cell at a share of the content's length; -1 when there are no cells.</summary>
    public static int PositionToCell(this ScrollView view, float position)
    {
        var count = view.Content.GetActiveChildCount();
        return Scalar.Clamp(Scalar.FloorToInt(count * position), 0, count - 1);
    }

    /// <summary>The equal cells of a list that are on show, leaving out the one cut by each edge.</summary>
    public static IntRange GetVisibleCells(this ScrollView view)
    {
        var size = view.RelativeViewportSize();
        var count = view.Content.GetActiveChildCount();
        var cell = 1f / count;
        if (count < MathF.Ceiling(size / cell))
        {
            return new IntRange(0, count - 1);
        }

        if (view.Vertical == view.Horizontal)
        {
            Log.Error("ScrollView must be either vertical or horizontal to GetVisibleCells");
        }

        var position = view.Vertical ? 1f - view.VerticalNormalizedPosition : view.HorizontalNormalizedPosition;
        var start = (1f - size) * Scalar.Clamp01(position);
        return new IntRange(
            view.PositionToCell(start) + (position > cell ? 1 : 0),
            view.PositionToCell(start + size) - (position < 1f - cell ? 1 : 0));
    }

    /// <summary>Whether the component's element, or a part of it, is topmost at its middle.</summary>
    public static bool ValidateSortOrder(this Component component)
    {
        // Not at the pivot, which may lie on a corner or outside a round button altogether.
        var element = component.Transform;
        var middle = element is RectTransform rect ? rect.TransformPoint(rect.Rect.Center.WithZ(0f)) : element.Position;
        return EventSystem.Raycast(middle.XY)?.Transform.IsWithin(element) == true;
    }
}
