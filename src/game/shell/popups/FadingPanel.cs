namespace Apsis.Game;

/// <summary>A panel that a tween on its own object fades in and out. It is inactive once it has faded away.</summary>
internal sealed class FadingPanel(TweenBase tween)
{
    private TweenBase.Direction direction;

    public bool IsShown => tween.SceneObject.ActiveSelf;

    public void Connect() => tween.OnFinished += OnTweenFinished;

    public void Disconnect() => tween.OnFinished -= OnTweenFinished;

    public void Show(bool animate = true)
    {
        tween.SceneObject.SetActive(true);
        direction = TweenBase.Direction.Forward;
        if (animate)
        {
            tween.Play(resetToBeginning: false, direction);
        }
        else
        {
            tween.Play(1f, direction);
        }
    }

    public void Hide()
    {
        direction = TweenBase.Direction.Reverse;
        tween.Play(resetToBeginning: false, direction);
    }

    private void OnTweenFinished()
    {
        if (direction == TweenBase.Direction.Reverse)
        {
            tween.SceneObject.SetActive(false);
        }
    }
}
