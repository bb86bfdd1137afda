namespace Apsis.Game;

/// <summary>Keeps the open height of a folding rectangle equal to what its children need.</summary>
public sealed class AutoConfigureTweenRectSize : Component
{
    private Routine? routine;

    public TweenRectSize TweenRectSize => field ??= Require<TweenRectSize>();

    /// <summary>The children are square buttons whose height the layout squeezes, so their widths are summed.</summary>
    public float Height
    {
        get
        {
            var sum = 0f;
            foreach (var child in Transform.Children)
            {
                if (child.SceneObject.ActiveSelf)
                {
                    sum += child.RectTransform.SizeDelta.X;
                }
            }

            return sum;
        }
    }

    protected override void HandleEnable() => routine = Run(AutoConfigureRoutine());

    protected override void HandleDisable() => routine?.Stop();

    private IEnumerator<Wait> AutoConfigureRoutine()
    {
        yield return Wait.EndOfFrame;

        var tween = TweenRectSize;
        while (true)
        {
            tween.to.Y = Height;
            if (tween.rect is { Rect.Height: > 0f } open && tween.state != TweenBase.State.Tweening)
            {
                open.SetHeight(Height);
            }

            yield return Wait.While(() => Scalar.Approximately(tween.to.Y, Height));
        }
    }
}
