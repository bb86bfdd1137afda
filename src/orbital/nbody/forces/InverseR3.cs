namespace Apsis.Orbital;

/// <summary>An attraction that falls as 1/r³.</summary>
public sealed class InverseR3 : CentralForce
{
    /// <summary>
    /// An offset of length 2 gives about 2/16 = 1/8, the offset itself supplying one power of r.
    /// </summary>
    protected override Vector3d Pull(Vector3d offset) =>
        offset / (offset.sqrMagnitude * offset.sqrMagnitude + SoftenedGravity.EPSILON);

    protected override Vector3d Slope(Vector3d offset) =>
        -3 * offset / (offset.magnitude * offset.sqrMagnitude * offset.sqrMagnitude + SoftenedGravity.EPSILON);
}
