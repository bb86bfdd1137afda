namespace Apsis.Orbital;

/// <summary>Switches off the engine's selective force between two bodies, in its first frame.</summary>
public sealed class SelectiveForceTester : Component
{
    public required NBody a, b;

    private bool setup;

    protected override void HandleFrame()
    {
        if (!setup)
        {
            setup = true;
            (Orrex.Instance?.forceDelegate as SelectiveForceBase)?.ForceSelection(a, b, useForce: false);
        }
    }
}
