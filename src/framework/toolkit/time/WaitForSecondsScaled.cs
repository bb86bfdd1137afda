namespace Apsis.Framework;

/// <summary>Waits for seconds of simulation time.</summary>
public sealed class WaitForSecondsScaled(float seconds) : CustomWait
{
    private float waitTime = seconds;

    public override bool KeepWaiting => (waitTime -= Time.Delta * Helpers.SimulationRate) > 0f;
}
