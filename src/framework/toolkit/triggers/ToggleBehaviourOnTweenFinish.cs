namespace Apsis.Framework;

/// <summary>Flips a component's switch when a tween finishes.</summary>
public sealed class ToggleBehaviourOnTweenFinish : TweenFinishListener
{
    public required Component target;

    protected override void OnTweenFinished() => target.Enabled = !target.Enabled;
}
