namespace Apsis.Orbital;

/// <summary>Decays the orbit of a child of the centre body by a small braking impulse every physics step.</summary>
public sealed class OrbitSimpleDecay : Component
{
    /// <summary>The impulse is the velocity times ten to the minus this, and at most a tenth of it.</summary>
    public float logDecayFactor = 4;

    private float decayFactor;
    private NBody? nbody;

    protected override void HandleStart()
    {
        if (Transform.Parent is not { } parent)
        {
            Log.Error("Object needs to be a child of NBody (no parent)");
        }
        else if (parent.Get<NBody>() is null)
        {
            Log.Error("Object needs to be a child of NBody (parent does not have NBody)");
        }
        else if (!TryGet(out nbody))
        {
            Log.Error("Object needs to have an NBody component");
        }

        decayFactor = MathF.Pow(10, -Math.Max(logDecayFactor, 1));
    }

    protected override void HandlePhysicsStep()
    {
        if (nbody?.engineRef is not null && Orrex.Instance is { isSetup: true } engine)
        {
            engine.ApplyImpulse(nbody, -decayFactor * engine.GetVelocity(nbody));
        }
    }
}
