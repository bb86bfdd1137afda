namespace Apsis.Orbital;

/// <summary>Hears from a <see cref="ClosestApproach"/> that two bodies have begun to separate.</summary>
public interface IClosestApproach
{
    /// <param name="distance">In physics units.</param>
    void OnClosestApproachTrigger(NBody body1, NBody body2, float distance);
}
