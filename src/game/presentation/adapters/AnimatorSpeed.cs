namespace Apsis.Game;

/// <summary>Holds the animator on its object to a speed.</summary>
public sealed class AnimatorSpeed : Component
{
    public float speed = 1f;

    private Animator Animator => field ??= Require<Animator>();

    protected override void HandleStart() => Animator.Speed = speed;

    protected override void HandleFrame() => Animator.Speed = speed;
}
