namespace Apsis.Orbital;

/// <summary>An attraction that grows as r².</summary>
public sealed class ForceR2 : CentralForce
{
    protected override Vector3d Pull(Vector3d offset) => offset * offset.magnitude;

    protected override Vector3d Slope(Vector3d offset) => 2 * offset;
}
