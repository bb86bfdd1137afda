namespace Apsis.Orbital;

/// <summary>An attraction that grows as r, like a spring's.</summary>
public sealed class ForceR : CentralForce
{
    protected override Vector3d Pull(Vector3d offset) => offset;

    protected override Vector3d Slope(Vector3d offset) => offset / offset.magnitude;
}
