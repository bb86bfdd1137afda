namespace Apsis.Autopilot;

/// <summary>A probe, as its player sees it.</summary>
/// <param name="Position">Scene units.</param>
/// <param name="Velocity">Scene units a simulation second.</param>
/// <param name="Heading">Where its nose points.</param>
/// <param name="Score">What it has gathered, whether sent home or not.</param>
/// <param name="IsBusy">It is working on a target.</param>
/// <param name="IsLocked">It has landed, sunk or settled in orbit.</param>
public readonly record struct CraftView(
    Vector3 Position, Vector3 Velocity, Vector2 Heading, float Score, bool IsBusy, bool IsLocked);
