/*
 * Each sample sets the element's SizeDelta between from and to.
 */
namespace Apsis.Framework;

/// <summary>Resizes its own element.</summary>
public sealed class TweenDimensions : TweenBase<Vector2>
{
    protected override void Tween(float t) => RectTransform.SizeDelta = Helpers.Lerp(from, to, t);
}
