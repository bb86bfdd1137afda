namespace Apsis.Framework;

/// <summary>A component that works with the rigid body of its object.</summary>
public abstract class RigidbodyBehaviour : Component
{
    protected Rigidbody? rigidbody;

    protected override void HandleCreate() => rigidbody = Get<Rigidbody>();
}
