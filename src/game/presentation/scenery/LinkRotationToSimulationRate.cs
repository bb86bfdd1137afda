namespace Apsis.Game;

/// <summary>Makes the spin on its object keep pace with the simulation, from the next change of rate on.</summary>
public sealed class LinkRotationToSimulationRate : SimulationRateLink
{
    private AutoRotate? rotation;

    protected override void HandleCreate() => rotation = Get<AutoRotate>();

    protected override void OnSimulationRateChanged(float rate) => rotation?.multiplier = rate;
}
