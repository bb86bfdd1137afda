namespace Apsis.Framework;

/// <summary>Faces a fixed point of the world.</summary>
public sealed class LookAtPosition : Component
{
    public Vector3 target;

    protected override void HandleFrame() => Transform.LookAt(target);
}
