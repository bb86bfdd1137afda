namespace Apsis.Platform;

/// <summary>Lets its colliders make contacts and, unless kinematic, drifts and spins its object.</summary>
public sealed class Rigidbody : Component
{
    /// <summary>A kinematic body ignores velocities and forces and is moved from outside.</summary>
    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; }

    public float Mass { get; set; } = 1;

    /// <summary>World units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>The velocity's rate of exponential decay, per second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; }

    public RigidbodyInterpolation Interpolation { get; set; }

    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    public void MovePosition(Vector3 position) => Transform.Position = position;

    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    public void AddImpulse(Vector3 impulse)
    {
        if (!IsKinematic)
        {
            Velocity += impulse / Mass;
        }
    }

    protected override void HandlePhysicsStep()
    {
        if (Interpolation == RigidbodyInterpolation.None)
        {
            Advance(Time.FixedDelta);
        }
    }

    protected override void HandleFrame()
    {
        if (Interpolation == RigidbodyInterpolation.Interpolate)
        {
            Advance(Time.Delta);
        }
    }

    private void Advance(float seconds)
    {
        if (IsKinematic)
        {
            return;
        }

        if (UseGravity)
        {
            Velocity += Physics.Gravity * seconds;
        }

        Velocity *= MathF.Exp(-Drag * seconds);
        AngularVelocity *= MathF.Exp(-AngularDrag * seconds);

        if (Velocity != Vector3.Zero)
        {
            MovePosition(Position + Velocity * seconds);
        }

        var spin = AngularVelocity.Length();
        if (spin > 0)
        {
            var turn = Quaternion.CreateFromAxisAngle(AngularVelocity / spin, spin * seconds);
            MoveRotation(Quaternion.Normalize(turn * Rotation));
        }
    }
}
