namespace Apsis.Framework;

/// <summary>An effect that lasts for one play of a tween, or plays in when initiated and out when dismissed.</summary>
public sealed class TweenSubsystemManager : SubsystemManager
{
    public TweenBase? tween;
    public bool reparent = true;

    /// <summary>Ends after the forward play, dismissed or not.</summary>
    public bool oneShot = true;

    public TweenBase.Direction direction = TweenBase.Direction.Forward;

    public override void Initiate() => tween?.Play(resetToBeginning: true, TweenBase.Direction.Forward);

    public override void Dismiss()
    {
        if (BeginDismissal(reparent) && !oneShot)
        {
            direction = TweenBase.Direction.Reverse;
            tween?.Play(resetToBeginning: false, direction);
        }
    }

    protected override void HandleEnable() => tween?.OnFinished += OnTweenFinished;

    protected override void HandleDisable() => tween?.OnFinished -= OnTweenFinished;

    private void OnTweenFinished()
    {
        if (oneShot || direction == TweenBase.Direction.Reverse)
        {
            End();
        }
    }
}
