namespace Apsis.Framework;

/// <summary>Plays a tween one way when a flag turns on, and back when it turns off.</summary>
public sealed class BindableTween : BindableBehaviour
{
    public required TweenBase tween;
    public bool resetToBeginning = true;

    /// <summary>The direction for on.</summary>
    public TweenBase.Direction direction = TweenBase.Direction.Forward;

    /// <summary>Turns the flag off when the tween ends, which plays it back.</summary>
    public bool disableOnTweenFinish;

    public Bool isOn = new();

    public void Set(bool value) => isOn.Value = value;

    protected override void HandleEnable()
    {
        base.HandleEnable();
        tween.OnFinished += OnTweenFinished;
    }

    protected override void HandleDisable()
    {
        base.HandleDisable();
        tween.OnFinished -= OnTweenFinished;
    }

    private void OnIsOnChanged(bool value) =>
        tween.Play(resetToBeginning, value ? direction : TweenBase.Invert(direction));

    private void OnTweenFinished()
    {
        if (disableOnTweenFinish)
        {
            isOn.Value = tween.state == TweenBase.State.Tweening;
        }
    }
}
