namespace Apsis.Framework;

/// <summary>Raises a wired call when a tween finishes.</summary>
public sealed class TriggerEventOnTweenFinish : TweenFinishListener
{
    public Action? trigger;

    protected override void OnTweenFinished() => trigger?.Invoke();
}
