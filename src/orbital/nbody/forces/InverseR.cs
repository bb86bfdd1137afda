namespace Apsis.Orbital;

/// <summary>An attraction that falls as 1/r.</summary>
public sealed class InverseR : CentralForce
{
    protected override Vector3d Pull(Vector3d offset) => offset / offset.sqrMagnitude;

    protected override Vector3d Slope(Vector3d offset) => -offset / (offset.magnitude * offset.sqrMagnitude);
}
