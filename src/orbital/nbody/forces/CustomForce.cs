/*
 * Scales the separation vector by the signed force over its length, so the sign of the logarithm
 * alone decides between attraction and repulsion. The pairwise form negates the particle form.
 */
namespace Apsis.Orbital;

/// <summary>A force of a·ln(b·r), which attracts beyond r = 1/b and repels within.</summary>
public sealed class CustomForce : Component, IForceDelegate
{
    public float a = 2;
    public float b = 1;

    /// <summary>
    /// With a = 2 and b = 1, a separation of 1 gives 0 and 0.5 gives about -1.39.
    /// </summary>
    public double CalcPseudoForce(double separation) => a * Math.Log(b * separation);

    public double CalcPseudoForceDot(double separation) => a * b / separation;

    public Vector3d CalcAccelerationIJPerM(Vector3d rji, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        -CalcAccelerationIPerParticle(rji, i, nbodyStates);

    public Vector3d CalcAccelerationIPerParticle(Vector3d rji, int i, GravityState.NbodyState[] nbodyStates) =>
        rji * (CalcPseudoForce(rji.magnitude) / rji.magnitude);

    public Vector3d CalcJerkIJPerM(Vector3d rji, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        rji * (CalcPseudoForceDot(rji.magnitude) / rji.magnitude);
}
