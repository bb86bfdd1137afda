namespace Apsis.Platform;

/// <summary>Where a layer of an <see cref="Animator"/> stands.</summary>
/// <param name="Name">The state's name.</param>
/// <param name="Length">The state's length in seconds.</param>
/// <param name="NormalizedTime">Lengths played since the state was entered; it keeps growing past 1.</param>
public readonly record struct AnimatorStateInfo(string Name, float Length, float NormalizedTime);
