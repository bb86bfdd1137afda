/*
 * Plays one tween both ways from its current position, and ends the exit only when the tween
 * finishes in reverse.
 */
namespace Apsis.Framework;

/// <summary>Shows its object and tweens it in; tweens it out and hides it. It can turn back midway.</summary>
public sealed class ActivableTransition : ActivableWithExit
{
    public required TweenBase tween;
    public TweenBase.Direction direction = TweenBase.Direction.Forward;

    public ActivableTransition() => onFinishedBehavior = OnFinishedBehavior.Deactivate;

    protected override void HandleEnable() => tween.OnFinished += OnTweenFinished;

    protected override void HandleDisable() => tween.OnFinished -= OnTweenFinished;

    protected override void OnActivate()
    {
        // Set before Play, so that a finish raised during that call already sees the new
        // direction.
        direction = TweenBase.Direction.Forward;
        SceneObject.SetActive(true);
        tween.Play(resetToBeginning: false, direction);
    }

    protected override void OnDeactivate()
    {
        direction = TweenBase.Direction.Reverse;
        tween.Play(resetToBeginning: false, direction);
    }

    private void OnTweenFinished()
    {
        // A finished entrance also arrives here and must leave the object showing.
        if (direction == TweenBase.Direction.Reverse)
        {
            FinishExit(SceneObject);
        }
    }
}
