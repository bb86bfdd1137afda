namespace Apsis.Platform;

/// <summary>
/// What happens when, over a fixed number of seconds. A timeline holds no playhead: a <see cref="TimelinePlayer"/>
/// or a state of an <see cref="Animator"/> plays it.
/// </summary>
public sealed partial class Timeline(float duration)
{
    /// <summary>The time "before the beginning", from which a first advance also reaches what lies at zero.</summary>
    internal const float Unstarted = float.NegativeInfinity;

    private readonly List<(AnimationChannel Channel, Func<float, float> ValueAt)> tracks = [];
    private readonly List<Interval> intervals = [];
    private readonly List<Cue> cues = [];

    public float Duration => duration;

    /// <summary>Drives a channel by a function of the time in seconds.</summary>
    public Timeline Track(AnimationChannel channel, Func<float, float> valueAt)
    {
        tracks.Add((channel, valueAt));
        return this;
    }

    /// <summary>
    /// Reports an eased 0 to 1 between two times, and the exact end value on leaving. It is silent outside, so that
    /// several spans may take turns on one property. Without a curve it eases in and out.
    /// </summary>
    public Timeline Span(float start, float end, Action<float> apply, Curve? ease = null)
    {
        intervals.Insert(intervals.FindLastIndex(i => i.Start <= start) + 1, new Interval(start, end, apply, ease));
        return this;
    }

    /// <summary>Calls an action whenever playback passes a time.</summary>
    public Timeline At(float time, Action action)
    {
        cues.Insert(cues.FindLastIndex(cue => cue.Time <= time) + 1, new Cue(time, action));
        return this;
    }

    /// <summary>Poses everything for a time, given the time that was posed last.</summary>
    internal void Pose(float from, float to, float weight = 1)
    {
        foreach (var (channel, valueAt) in tracks)
        {
            channel.Blend(valueAt(to), weight);
        }

        // Spans are visited in the direction of travel, so that the one passed last has the last word.
        for (var i = 0; i < intervals.Count; i++)
        {
            var interval = intervals[from <= to ? i : intervals.Count - 1 - i];
            if (interval.Start <= MathF.Max(from, to) && interval.End >= MathF.Min(from, to))
            {
                interval.Apply(interval.ProgressAt(to));
            }
        }
    }

    /// <summary>Calls the actions after <paramref name="from"/> up to and including <paramref name="to"/>.</summary>
    internal void Fire(float from, float to)
    {
        foreach (var cue in cues)
        {
            if (cue.Time > from && cue.Time <= to)
            {
                cue.Action();
            }
        }
    }

    private readonly record struct Cue(float Time, Action Action);

    private readonly record struct Interval(float Start, float End, Action<float> Apply, Curve? Ease)
    {
        public float ProgressAt(float time)
        {
            var t = time >= End ? 1 : time <= Start ? 0 : (time - Start) / (End - Start);
            return Ease?.Evaluate(t) ?? Scalar.SmoothStep(t);
        }
    }
}
