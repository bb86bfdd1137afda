namespace Apsis.Platform;

/// <summary>A named timeline and the ways out of it, tried in the order written. Fades are in seconds.</summary>
public sealed class AnimationState(string name, Timeline? timeline = null, bool loop = false)
{
    public string Name => name;

    public float Length => timeline?.Duration ?? 0;

    internal List<Transition> Transitions { get; } = [];

    /// <summary>Leaves once the timeline has played through.</summary>
    public AnimationState Then(string next, float fade = 0) => Add(new Transition(next, fade) { AwaitsEnd = true });

    /// <summary>Leaves when a trigger is set, and resets the trigger.</summary>
    public AnimationState On(string trigger, string next, float fade = 0) =>
        Add(new Transition(next, fade) { Trigger = trigger });

    /// <summary>Leaves when a condition holds; with <paramref name="atEnd"/>, not before the timeline's end.</summary>
    public AnimationState When(Func<Animator, bool> condition, string next, float fade = 0, bool atEnd = false) =>
        Add(new Transition(next, fade) { Condition = condition, AwaitsEnd = atEnd });

    internal void StartOn(Playhead playhead) => playhead.Start(timeline, loop);

    private AnimationState Add(Transition transition)
    {
        Transitions.Add(transition);
        return this;
    }

    internal sealed record Transition(string Next, float Fade)
    {
        public bool AwaitsEnd { get; init; }

        public string? Trigger { get; init; }

        public Func<Animator, bool>? Condition { get; init; }
    }
}
