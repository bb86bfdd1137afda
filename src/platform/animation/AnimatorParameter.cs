namespace Apsis.Platform;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A flag that the transition it sets off lowers again.</summary>
    Trigger,
}

/// <summary>A named input of an <see cref="Animator"/>.</summary>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterType Type, double Initial = 0)
{
    public static AnimatorParameter Float(string name, float initial = 0) =>
        new(name, AnimatorParameterType.Float, initial);

    public static AnimatorParameter Int(string name, int initial = 0) => new(name, AnimatorParameterType.Int, initial);

    public static AnimatorParameter Bool(string name, bool initial = false) =>
        new(name, AnimatorParameterType.Bool, initial ? 1 : 0);

    public static AnimatorParameter Trigger(string name) => new(name, AnimatorParameterType.Trigger);
}
