namespace Apsis.Platform;

/// <summary>Drifts its object in the plane and units of its parent, so that it scales with a canvas.</summary>
public sealed class Rigidbody2D : Component
{
    public float Mass { get; set; } = 1;

    public Vector2 Velocity { get; set; }

    /// <summary>An acceleration, in units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>The velocity's rate of exponential decay, per second.</summary>
    public float Drag { get; set; }

    public void AddImpulse(Vector2 impulse) => Velocity += impulse / Mass;

    protected override void HandleFrame()
    {
        Velocity = (Velocity + Gravity * Time.Delta) * MathF.Exp(-Drag * Time.Delta);
        Transform.LocalPosition += new Vector3(Velocity * Time.Delta, 0);
    }
}
