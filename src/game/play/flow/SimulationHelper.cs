namespace Apsis.Game;

/// <summary>The one place through which the game changes how fast the simulation runs.</summary>
public sealed class SimulationHelper : BindableBehaviour
{
    /// <summary>Simulation seconds for each second of play.</summary>
    public readonly Float simulationRate = new(1f);

    /// <summary>The rate was set by the level's rules, and the player may not change it.</summary>
    public readonly Bool isLocked = new(false);

    public void Reset(float rate, bool locked)
    {
        simulationRate.Value = rate;
        isLocked.Value = locked;
    }

    private void OnSimulationRateChanged(float rate) => Orrex.instance.OrNull?.SetTimeZoom(rate);
}
