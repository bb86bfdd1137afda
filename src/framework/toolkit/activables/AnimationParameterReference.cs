/*
 * Looks up a parameter's index and type once, at construction, so that later calls need no search
 * by name.
 */
namespace Apsis.Framework;

/// <summary>One parameter of an animator.</summary>
public sealed class AnimationParameterReference(Animator animator, string parameterName)
{
    public readonly Animator animator = animator;
    public readonly string parameterName = parameterName;
    public readonly int parameterIndex = animator.IndexOf(parameterName);

    /// <summary>
    /// Single throws unless exactly one parameter has the name.
    /// </summary>
    public readonly AnimatorParameterType parameterType =
        animator.Parameters.Single(parameter => parameter.Name == parameterName).Type;
}
