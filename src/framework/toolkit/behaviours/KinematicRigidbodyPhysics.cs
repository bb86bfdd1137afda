namespace Apsis.Framework;

/// <summary>Drifts and spins its object at fixed rates.</summary>
public sealed class KinematicRigidbodyPhysics : RigidbodyBehaviour
{
    /// <summary>World units a second.</summary>
    public Vector3 velocity;

    /// <summary>Degrees a second about the local axes.</summary>
    public Vector3 angularVelocity;

    /// <summary>Moves through the rigid body, if there is one, rather than the transform.</summary>
    public bool useRigidbody = true;

    protected override void HandlePhysicsStep()
    {
        if (velocity == Vector3.Zero && angularVelocity == Vector3.Zero)
        {
            return;
        }

        var position = Transform.Position + velocity * Time.FixedDelta;
        var rotation = Transform.Rotation * Quaternion.Euler(angularVelocity * Time.FixedDelta);
        if (useRigidbody && rigidbody.IsAlive)
        {
            rigidbody.MovePositionAndRotation(position, rotation);
        }
        else
        {
            Transform.SetPose(position, rotation);
        }
    }
}
