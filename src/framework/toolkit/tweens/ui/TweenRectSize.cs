/*
 * Interpolates SizeDelta of the chosen element; TweenTo takes the size at the time of the call as
 * from.
 */
namespace Apsis.Framework;

/// <summary>Resizes an element.</summary>
public sealed class TweenRectSize : TweenBase<Vector2>
{
    /// <summary>The tween's own element unless another is given.</summary>
    public RectTransform? rect;

    /// <summary>
    /// Covers a use before HandleCreate has filled rect, and keeps what it finds.
    /// </summary>
    private RectTransform Target => rect ??= Require<RectTransform>();

    public void TweenTo(Vector2 tweenTo, bool resetToBeginning, Direction direction) =>
        Tween(Target.SizeDelta, tweenTo, resetToBeginning, direction);

    protected override void HandleCreate() => rect ??= Get<RectTransform>();

    protected override void Tween(float t) => Target.SizeDelta = Helpers.Lerp(from, to, t);
}
