namespace Apsis.Framework;

/// <summary>Raises a wired call after a delay, never sooner than the next frame.</summary>
public sealed class TriggerEventOnDelay : Component
{
    public Mode mode;
    public float delay;
    public bool ignoreTimeScale;
    public Action? trigger;

    private Routine? routineHandle;

    public enum Mode
    {
        AtStart = 0,
        AtEnable = 1,
        Manual = 2,
    }

    /// <summary>Starts the delay over.</summary>
    public void Invoke()
    {
        Reset();
        routineHandle = Run(TriggerRoutine());
    }

    /// <summary>Cancels the pending call.</summary>
    public void Reset() => routineHandle?.Stop();

    protected override void HandleEnable()
    {
        if (mode == Mode.AtEnable)
        {
            Invoke();
        }
    }

    protected override void HandleStart()
    {
        if (mode == Mode.AtStart)
        {
            Invoke();
        }
    }

    private IEnumerator<Wait> TriggerRoutine()
    {
        yield return ignoreTimeScale ? Wait.RealSeconds(delay) : Wait.Seconds(delay);
        trigger?.Invoke();
    }
}
