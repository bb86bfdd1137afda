namespace Apsis.Orbital;

/// <summary>A pairwise force law to use in place of Newtonian gravity. The world and its copies share it.</summary>
public interface IForceDelegate
{
    /// <summary>
    /// The acceleration of body j per unit of the mass of body i, where <paramref name="rji"/> leads from i to j.
    /// Body i receives the opposite, per unit of the mass of j.
    /// </summary>
    Vector3d CalcAccelerationIJPerM(Vector3d rji, int i, int j, GravityState.NbodyState[] nbodyStates);

    /// <summary>
    /// The negated acceleration of a particle per unit of the mass of body i, where <paramref name="rji"/> leads from
    /// the body to the particle.
    /// </summary>
    Vector3d CalcAccelerationIPerParticle(Vector3d rji, int i, GravityState.NbodyState[] nbodyStates);

    /// <summary>How the attraction changes with distance, as a vector along <paramref name="rji"/>.</summary>
    Vector3d CalcJerkIJPerM(Vector3d rji, int i, int j, GravityState.NbodyState[] nbodyStates);
}
