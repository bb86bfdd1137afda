/*
 * Plays one state at a time on two playheads that swap roles at each change of state. Advance
 * first takes at most one transition, through FindWayOut and Enter, then moves the playheads on.
 * While a fade lasts, the state being left keeps running underneath the new one.
 */
namespace Apsis.Platform;

/// <summary>A state machine of an <see cref="Animator"/>. It begins in its first state.</summary>
public sealed class AnimationLayer
{
    private readonly AnimationState[] states;
    private AnimationState current;
    private Playhead playhead = new();
    private Playhead outgoing = new();
    private float fade;

    public AnimationLayer(string name, params AnimationState[] states)
    {
        Name = name;
        this.states = states;
        current = states[0];

        var broken = states.SelectMany(state => state.Transitions).FirstOrDefault(way => IndexOf(way.Next) < 0);
        if (broken is not null)
        {
            throw new ArgumentException($"Layer \"{name}\" has no state \"{broken.Next}\".", nameof(states));
        }
    }

    public string Name { get; }

    /// <summary>
    /// A state without length reports 1, as if played through.
    /// </summary>
    internal AnimatorStateInfo State =>
        new(current.Name, current.Length, current.Length > 0 ? (float)(playhead.Elapsed / current.Length) : 1);

    internal int IndexOf(string stateName)
    {
        for (var i = 0; i < states.Length; i++)
        {
            if (states[i].Name == stateName)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>An index that names no state is ignored.</summary>
    internal void Enter(int index, float fadeSeconds = 0)
    {
        if (index < 0 || index >= states.Length)
        {
            return;
        }

        (current, fade) = (states[index], fadeSeconds);
        (playhead, outgoing) = (outgoing, playhead);
        // The swap leaves the older run on this playhead, so it must be restarted before use.
        current.StartOn(playhead);
        if (fade <= 0)
        {
            playhead.Pose();
        }
    }

    internal void Advance(Animator animator, float seconds)
    {
        if (FindWayOut(animator) is { } transition)
        {
            // Lowered at once, so layers advanced later this frame no longer see it.
            if (transition.Trigger is not null)
            {
                animator.ResetTrigger(transition.Trigger);
            }

            Enter(IndexOf(transition.Next), transition.Fade);
        }

        var faded = fade > 0 ? Scalar.Clamp01((float)(playhead.Elapsed + seconds) / fade) : 1;
        if (faded < 1)
        {
            // Goes first at full weight, because the new state then blends over the channel values
            // it leaves. With a fade of 0.5 and 0.25 seconds elapsed after this step, the weight
            // is 0.5.
            outgoing.Advance(seconds);
        }

        playhead.Advance(seconds, Scalar.SmoothStep(faded));
    }

    private AnimationState.Transition? FindWayOut(Animator animator)
    {
        foreach (var transition in current.Transitions)
        {
            // An unset requirement counts as met.
            if ((!transition.AwaitsEnd || playhead.HasPlayedThrough)
                && (transition.Trigger is null || animator.GetBool(transition.Trigger))
                && (transition.Condition is null || transition.Condition(animator)))
            {
                return transition;
            }
        }

        return null;
    }
}
