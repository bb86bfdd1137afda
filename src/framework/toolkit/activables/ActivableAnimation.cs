namespace Apsis.Framework;

/// <summary>A screen whose animation enters, holds until it is deactivated, and leaves.</summary>
public sealed class ActivableAnimation : ActivableWithExit
{
    /// <summary>Set once both exist, since the animation calls back into this component.</summary>
    public Animator target = null!;

    /// <summary>The parameter that starts the exit.</summary>
    public string trigger = "Dismiss";

    /// <summary>What the finish behaviour applies to.</summary>
    public SceneObject? objectToDisable;

    public event Action? OnPaused;

    public event Action? OnFinished;

    /// <summary>For the animation to call when it reaches its hold.</summary>
    public void Paused() => OnPaused?.Invoke();

    /// <summary>For the animation to call at the end of its exit.</summary>
    public void Finished()
    {
        OnFinished?.Invoke();
        FinishExit(objectToDisable);
    }

    protected override void OnActivate() => target.SceneObject.SetActive(true);

    protected override void OnDeactivate()
    {
        if (target.OrNull is { ParameterCount: > 0 } animator)
        {
            animator.SetTrigger(trigger);
        }
    }
}
