namespace Apsis.Game;

/// <summary>The panel of a level's results, which follows the selection while it is shown.</summary>
public sealed class ScoreSummaryView : Component
{
    public required MenuStateManager menuStateManager;

    /// <summary>Fades its own object, which is the panel.</summary>
    public required TweenBase tweenBackground;

    public required ScoreSummaryContentView scoreSummaryContentView;

    private TweenBase.Direction tweenDirection;

    public void Show(Results results, ScoreType scoreType)
    {
        scoreSummaryContentView.Show(results, scoreType);
        tweenBackground.SceneObject.SetActive(true);
        Fade(TweenBase.Direction.Forward);
    }

    public void Hide() => Fade(TweenBase.Direction.Reverse);

    protected override void HandleEnable()
    {
        tweenBackground.OnFinished += OnCanvasGroupAlphaTweenFinished;
        menuStateManager.index.OnValueChanged += OnIndexChanged;
    }

    protected override void HandleDisable()
    {
        tweenBackground.OnFinished -= OnCanvasGroupAlphaTweenFinished;
        menuStateManager.index.OnValueChanged -= OnIndexChanged;
    }

    private void Fade(TweenBase.Direction direction) =>
        tweenBackground.Play(resetToBeginning: false, tweenDirection = direction);

    private void OnCanvasGroupAlphaTweenFinished()
    {
        if (tweenDirection == TweenBase.Direction.Reverse)
        {
            tweenBackground.SceneObject.SetActive(false);
        }
    }

    private void OnIndexChanged(int value)
    {
        if (tweenBackground.SceneObject.ActiveSelf
            && menuStateManager.levelDataset.GetLevel(menuStateManager.GetLevelId(value)) is { } level)
        {
            scoreSummaryContentView.Show(State.GetResults(level.id), level.ScoreType);
        }
    }
}
