namespace Apsis.Game;

/// <summary>Follows the simulation rate while enabled. In a scene without a simulation it does nothing.</summary>
public abstract class SimulationRateLink : Component
{
    public SimulationHelper? simulationHelper;

    protected override void HandleEnable()
    {
        simulationHelper ??= DependencyLocator.Locate<SimulationHelper>();
        simulationHelper?.simulationRate.OnValueChanged += OnSimulationRateChanged;
    }

    protected override void HandleDisable() =>
        simulationHelper?.simulationRate.OnValueChanged -= OnSimulationRateChanged;

    protected abstract void OnSimulationRateChanged(float rate);
}
