namespace Apsis.Platform;

/// <summary>Pushes the <see cref="Rigidbody"/> on its object while enabled.</summary>
public sealed class ConstantForce : Component
{
    private Rigidbody? body;

    /// <summary>In world space.</summary>
    public Vector3 Force { get; set; }

    protected override void HandleStart() => body = Get<Rigidbody>();

    protected override void HandlePhysicsStep() => body?.AddImpulse(Force * Time.FixedDelta);
}
