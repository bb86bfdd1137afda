/*
 * Delegates to SoftenedGravity, negating its pull for a pair but not for a particle. Only the
 * pairwise acceleration is virtual: J2Gravity adds to it, while particle and jerk results stay as
 * here.
 */
namespace Apsis.Orbital;

/// <summary>Newtonian gravity as a component, for other laws to build on.</summary>
public class NewtonForce : Component, IForceDelegate
{
    public virtual Vector3d CalcAccelerationIJPerM(Vector3d rji, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        -SoftenedGravity.Pull(rji);

    public Vector3d CalcAccelerationIPerParticle(Vector3d rji, int i, GravityState.NbodyState[] nbodyStates) =>
        SoftenedGravity.Pull(rji);

    public Vector3d CalcJerkIJPerM(Vector3d rji, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        SoftenedGravity.Slope(rji);
}
