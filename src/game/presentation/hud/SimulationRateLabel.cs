namespace Apsis.Game;

/// <summary>Words a simulation rate; an unseen sign after a negative one keeps its digits centred.</summary>
public sealed class SimulationRateLabel : BindableBehaviour
{
    public readonly Float simulationRate = new();
    public readonly ObservableString text = new();

    private void OnSimulationRateChanged(float value) =>
        text.Value = value.ToString("0.#", Localization.Numbers) + (value < 0f ? "<alpha=#00>-" : "");
}
