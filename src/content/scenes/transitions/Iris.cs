namespace Apsis.Content;

/// <summary>A disc of night with a bright rim, which grows from a point until it has covered the screen.</summary>
internal static class Iris
{
    /// <param name="canvas">The canvas that it is to cover.</param>
    /// <param name="seconds">How long that takes.</param>
    /// <param name="growth">Plays it.</param>
    public static SceneObject Build(SceneObject canvas, float seconds, out TweenRectSizeSlider growth)
    {
        var size = new RectSizeSlider { canvasRect = canvas.RectTransform, useAnchorOffset = true };
        growth = new TweenRectSizeSlider
        {
            rectSizeSlider = size,
            to = 1f,
            duration = seconds,
            animationCurve = Curve.EaseIn,
        };
        return Disc(0f, Theme.Space).Named("Iris")
            .With(size, growth, Border(Image.Round, 3f).Colored(Theme.Accent.WithAlpha(0.8f)).Filling());
    }

    /// <summary>Anchors an element of a canvas at the middle of another, wherever on the screen that is.</summary>
    public static void CenterOn(this SceneObject element, SceneObject target) =>
        element.RectTransform.SetAnchors(target.RectTransform.WorldRect.Center / Screen.Size);
}
