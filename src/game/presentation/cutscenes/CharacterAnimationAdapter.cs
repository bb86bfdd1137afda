namespace Apsis.Game;

/// <summary>Copies a set of parameters to a character's animator every frame, for timelines to pose it by.</summary>
public sealed class CharacterAnimationAdapter : Component
{
    public required Animator animator;
    public ScriptedCharacterAnimator.AnimationParameters parameters = new();

    protected override void HandleFrame()
    {
        parameters.WriteState(animator);
        ScriptedCharacterAnimator.AnimationParameters.WriteLook(animator, parameters.Look);
    }
}
