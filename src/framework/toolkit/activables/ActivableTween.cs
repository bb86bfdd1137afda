namespace Apsis.Framework;

/// <summary>Plays a tween forward or back from wherever it is.</summary>
public sealed class ActivableTween : Activable
{
    public required TweenBase tween;

    protected override void OnActivate() => tween.Play(resetToBeginning: false, TweenBase.Direction.Forward);

    protected override void OnDeactivate() => tween.Play(resetToBeginning: false, TweenBase.Direction.Reverse);
}
