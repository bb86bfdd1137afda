namespace Apsis.Orbital;

/// <summary>A law of attraction that depends on nothing but distance.</summary>
public abstract class CentralForce : IForceDelegate
{
    public Vector3d CalcAccelerationIJPerM(Vector3d rji, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        -Pull(rji);

    public Vector3d CalcAccelerationIPerParticle(Vector3d rji, int i, GravityState.NbodyState[] nbodyStates) =>
        Pull(rji);

    public Vector3d CalcJerkIJPerM(Vector3d rji, int i, int j, GravityState.NbodyState[] nbodyStates) => Slope(rji);

    /// <summary>The acceleration towards a unit mass at <paramref name="offset"/>.</summary>
    protected abstract Vector3d Pull(Vector3d offset);

    /// <summary>How that pull changes with distance.</summary>
    protected abstract Vector3d Slope(Vector3d offset);
}
