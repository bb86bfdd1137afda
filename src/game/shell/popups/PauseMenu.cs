namespace Apsis.Game;

/// <summary>Fades the pause panel in and out as the game is paused and resumed.</summary>
public sealed class PauseMenu : Component
{
    public required BindableTimeScaler timeScaler;

    /// <summary>Fades the canvas group on its object, which is the panel.</summary>
    public required TweenBase tween;

    public void Unpause() => timeScaler.TogglePause();

    public void OnTweenFinished() => tween.SceneObject.SetActive(tween.Require<CanvasGroup>().Alpha > 0f);

    protected override void HandleEnable()
    {
        timeScaler.isPaused.OnValueChanged += OnIsPausedChanged;
        tween.OnFinished += OnTweenFinished;
    }

    protected override void HandleDisable()
    {
        timeScaler.isPaused.OnValueChanged -= OnIsPausedChanged;
        tween.OnFinished -= OnTweenFinished;
    }

    private void OnIsPausedChanged(bool paused)
    {
        if (paused)
        {
            tween.SceneObject.SetActive(true);
        }

        // A panel on its way out lets the flight's controls be reached at once, as a resumed game is running.
        tween.Require<CanvasGroup>().BlocksRaycasts = paused;
        tween.Play(resetToBeginning: false, paused ? TweenBase.Direction.Forward : TweenBase.Direction.Reverse);
    }
}
