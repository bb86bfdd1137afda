/*
 * Interpolates the anchored position of the given element; TweenTo takes its position at the time
 * of the call as from.
 */
namespace Apsis.Framework;

/// <summary>Slides an element relative to its anchors.</summary>
public sealed class TweenAnchoredPosition : TweenBase<Vector2>
{
    public required RectTransform rect;

    public void TweenTo(Vector2 tweenTo, bool resetToBeginning, Direction direction) =>
        Tween(rect.AnchoredPosition, tweenTo, resetToBeginning, direction);

    protected override void Tween(float t) => rect.AnchoredPosition = Helpers.Lerp(from, to, t);
}
