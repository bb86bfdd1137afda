namespace Apsis.Framework;

/// <summary>Gives a free rigid body its starting motion. A zero vector leaves the body's own value.</summary>
public sealed class RigidbodyInitializer : Component
{
    public Vector3 velocity;

    /// <summary>Radians a second.</summary>
    public Vector3 angularVelocity;

    protected override void HandleStart()
    {
        if (Get<Rigidbody>() is { IsKinematic: false } body)
        {
            body.Velocity = velocity.IsNearZero ? body.Velocity : velocity;
            body.AngularVelocity = angularVelocity.IsNearZero ? body.AngularVelocity : angularVelocity;
        }
    }
}
