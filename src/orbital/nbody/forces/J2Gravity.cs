namespace Apsis.Orbital;

/// <summary>Gravity in which bodies with <see cref="J2ForceData"/> are oblate. Particles see them as spheres.</summary>
public sealed class J2Gravity : NewtonForce
{
    // A bulge's pull is odd in the separation, so the same term serves whichever of the two bodies has it.
    public override Vector3d CalcAccelerationIJPerM(
        Vector3d rji, int i, int j, GravityState.NbodyState[] nbodyStates) =>
        base.CalcAccelerationIJPerM(rji, i, j, nbodyStates)
        + Bulge(nbodyStates[i].forceData, rji)
        + Bulge(nbodyStates[j].forceData, rji);

    private static Vector3d Bulge(ForceData? data, Vector3d rji)
    {
        var direction = rji.normalized;
        if (data is not J2ForceData oblate || direction == Vector3d.Zero)
        {
            return Vector3d.Zero;
        }

        Vector3d axis = oblate.axis;
        var (radius, square) = (oblate.GetRScaled(), rji.sqrMagnitude);
        var sinLatitude = Vector3d.Dot(axis, direction);
        var strength = 1.5 * oblate.J2 * radius * radius / (square * square);
        return strength * ((5 * sinLatitude * sinLatitude - 1) * direction - 2 * sinLatitude * axis);
    }
}
