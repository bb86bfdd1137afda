namespace Apsis.Game;

/// <summary>A prop that comes loose and falls when a scene tells it to.</summary>
public sealed class DropObject : Component
{
    public required Rigidbody rigidbody;
    public required Collider collider;
    public required ConstantForce gravityForce;

    public void Drop()
    {
        Transform.SetParent(null, keepWorldPose: true);
        rigidbody.IsKinematic = false;
        collider.Enabled = true;
        gravityForce.Enabled = true;
    }
}
