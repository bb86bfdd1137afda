namespace Apsis.Framework;

/// <summary>Routines for developer tools.</summary>
public static class DebugHelpers
{
    /// <summary>Runs an action after a delay in seconds, or at the end of this frame when there is none.</summary>
    public static IEnumerator<Wait> DelayedActionRoutine(Action action, float delay, bool realtime = false)
    {
        yield return delay > 0f ? (realtime ? Wait.RealSeconds(delay) : Wait.Seconds(delay)) : Wait.EndOfFrame;
        action();
    }
}
