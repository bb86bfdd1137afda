namespace Apsis.Game;

/// <summary>The panel with which a demo edition sums itself up. Hiding it records that it was seen.</summary>
public sealed class DemoSummaryView : Component
{
    /// <summary>Fades its own object, which is the panel.</summary>
    public required TweenCanvasGroupAlpha tweenCanvasGroupAlpha;

    private TweenBase.Direction tweenDirection;

    public void Show()
    {
        tweenCanvasGroupAlpha.SceneObject.SetActive(true);
        Fade(TweenBase.Direction.Forward);
    }

    public void Hide()
    {
        Fade(TweenBase.Direction.Reverse);
        State.MarkFeatureExplained(ExplainableFeature.Demo);
    }

    protected override void HandleEnable() => tweenCanvasGroupAlpha.OnFinished += OnCanvasGroupAlphaTweenFinished;

    protected override void HandleDisable() => tweenCanvasGroupAlpha.OnFinished -= OnCanvasGroupAlphaTweenFinished;

    private void Fade(TweenBase.Direction direction) =>
        tweenCanvasGroupAlpha.Play(resetToBeginning: false, tweenDirection = direction);

    private void OnCanvasGroupAlphaTweenFinished()
    {
        if (tweenDirection == TweenBase.Direction.Reverse)
        {
            tweenCanvasGroupAlpha.SceneObject.SetActive(false);
        }
    }
}
