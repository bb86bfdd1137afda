namespace Apsis.Game;

/// <summary>What a scanner shows between its probe and a target.</summary>
public abstract class Beam : Component
{
    /// <summary>The scan ray hits the target.</summary>
    public readonly Bool isScanning = new();

    public Body target = null!;

    /// <summary>From the beam's origin to the centre of the target.</summary>
    protected Vector3 ToTarget => target.Collider.Transform.Position - Transform.Position;

    /// <summary>Called before the beam is activated.</summary>
    public virtual void Initialize(Body body) => target = body;
}
