/*
 * Runs iterators cooperatively from one shared list. Start runs the steps up to their first wait,
 * and each ResumeAll pass then resumes the routines whose wait belongs to that phase and has
 * ended. Nested steps run on an explicit stack, so a finished iterator hands control back to its
 * caller.
 */
namespace Apsis.Platform;

/// <summary>
/// An iterator that runs across frames. It survives its component's disabling, and stops when the component is
/// destroyed or its object deactivated.
/// </summary>
public sealed class Routine
{
    private static readonly List<Routine> All = [];
    private static long phases;

    private IEnumerator<Wait> steps;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait wait;
    private int waitFrame;
    private long waitPhase;

    static Routine() => Statics.OnReset(All.Clear);

    internal Routine(IEnumerator<Wait> steps) => this.steps = steps;

    /// <summary>The points of a frame at which routines resume.</summary>
    internal enum Phase
    {
        Frame,
        EndOfFrame,
    }

    public bool IsRunning { get; private set; }

    /// <summary>
    /// Only clears the flag; the entry stays listed until the end-of-frame pass, so indices hold
    /// while ResumeAll loops.
    /// </summary>
    public void Stop() => IsRunning = false;

    internal void Start()
    {
        IsRunning = true;
        All.Add(this);
        Resume(poll: false);
    }

    internal static void ResumeAll(Phase phase)
    {
        // A new number for each pass keeps a routine that reaches a wait during this pass, even
        // one just appended, from resuming in it.
        phases++;
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i].IsDue(phase))
            {
                All[i].Resume(poll: true);
            }
        }

        if (phase == Phase.EndOfFrame)
        {
            All.RemoveAll(static routine => !routine.IsRunning);
        }
    }

    /// <summary>
    /// A next-frame wait set in frame 10 is first polled in frame 11.
    /// </summary>
    private bool IsDue(Phase phase) => IsRunning && waitPhase != phases && wait.Type switch
    {
        Wait.Kind.EndOfFrame => phase == Phase.EndOfFrame,
        _ => phase == Phase.Frame && waitFrame != Time.FrameCount,
    };

    private void Resume(bool poll)
    {
        try
        {
            if (!poll || wait.Poll())
            {
                RunToNextWait();
            }
        }
        catch (Exception exception)
        {
            // An exception in nested steps ends the callers too, as their iterators cannot catch
            // it.
            Stop();
            Log.Exception(exception);
        }
    }

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            if (!steps.MoveNext())
            {
                ReturnToCaller();
            }
            else if (steps.Current is { Type: Wait.Kind.Nested, Subject: IEnumerator<Wait> nested })
            {
                (callers ??= new()).Push(steps);
                steps = nested;
            }
            else
            {
                (wait, waitFrame, waitPhase) = (steps.Current, Time.FrameCount, phases);
                return;
            }
        }
    }

    private void ReturnToCaller()
    {
        if (callers is { Count: > 0 })
        {
            steps = callers.Pop();
        }
        else
        {
            Stop();
        }
    }
}
