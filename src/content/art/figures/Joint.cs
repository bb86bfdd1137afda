namespace Apsis.Content;

/// <summary>What an animation can move. All but the lift are degrees: forwards, or away from the body.</summary>
internal enum Joint
{
    /// <summary>Of the hips, in units.</summary>
    Lift,
    Lean,
    HeadTurn,
    LeftArm,
    RightArm,
    LeftSpread,
    RightSpread,
    LeftThigh,
    RightThigh,
    LeftKnee,
    RightKnee,
}
