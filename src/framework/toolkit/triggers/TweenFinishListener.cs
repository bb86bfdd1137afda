namespace Apsis.Framework;

/// <summary>While enabled, reacts to the end of each pass of a tween.</summary>
public abstract class TweenFinishListener : Component
{
    public required TweenBase tween;

    protected abstract void OnTweenFinished();

    protected override void HandleEnable() => tween.OnFinished += OnTweenFinished;

    protected override void HandleDisable() => tween.OnFinished -= OnTweenFinished;
}
