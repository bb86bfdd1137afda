namespace Apsis.Framework;

/// <summary>Passes a notification on to wired calls, at once or a little later.</summary>
public abstract class DeferringEventAdapter : Component
{
    public Action? @event;
    public ApplyChanges applyChanges;

    public enum ApplyChanges
    {
        Immediately = 0,
        EndOfFrame = 1,
        NextFrame = 2,
    }

    /// <summary>Calls are not merged: each one raises the event.</summary>
    protected void Raise() => Run(WaitRoutine());

    private IEnumerator<Wait> WaitRoutine()
    {
        if (applyChanges != ApplyChanges.Immediately)
        {
            yield return applyChanges == ApplyChanges.EndOfFrame ? Wait.EndOfFrame : Wait.NextFrame;
        }

        @event?.Invoke();
    }
}
