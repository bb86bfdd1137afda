namespace Apsis.Orbital;

/// <summary>Newtonian gravity between the pairs that have not been excluded. Particles feel every body.</summary>
public sealed class SelectiveNewton : SelectiveForceBase, IForceDelegate
{
    public Vector3d CalcAccelerationIJPerM(Vector3d rji, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        IsExcluded(i, j) ? Vector3d.Zero : -SoftenedGravity.Pull(rji);

    public Vector3d CalcAccelerationIPerParticle(Vector3d rji, int i, GravityState.NbodyState[] nbodyStates) =>
        SoftenedGravity.Pull(rji);

    public Vector3d CalcJerkIJPerM(Vector3d rji, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        SoftenedGravity.Slope(rji);
}
