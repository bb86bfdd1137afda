namespace Apsis.Game;

/// <summary>One launchable probe of a level.</summary>
public sealed class ProbeDefinition(Probe.Type probeType = Probe.Type.Probe, bool infinite = false, float fuel = 10f)
{
    public Probe.Type probeType = probeType;

    /// <summary>A launch does not use the entry up.</summary>
    public bool infinite = infinite;

    /// <summary>Seconds of full thrust.</summary>
    public float fuel = fuel;

    /// <summary>The extra probe that rocket C grants. A copy never inherits the mark.</summary>
    public bool isBonus;

    public ProbeDefinition(ProbeDefinition other) : this(other.probeType, other.infinite, other.fuel)
    {
    }
}
