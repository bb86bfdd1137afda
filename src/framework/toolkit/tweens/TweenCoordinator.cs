/*
 * Starts the listed tweens in one call and counts their finishes down to a single OnFinished. Play
 * sets the count, and each tween's own OnFinished lowers it through OnTweenFinished, which is
 * subscribed only while this component is enabled. Stop disables the tweens, which raises no
 * finish.
 */
namespace Apsis.Framework;

/// <summary>Plays tweens together and tells when the last has finished.</summary>
public sealed class TweenCoordinator : Component
{
    public List<TweenBase> tweens = [];

    /// <summary>Warns at start of durations that differ.</summary>
    public bool checkForInconsistencies = true;

    public bool playOnStart;

    private int activeTweenCount;

    public event Action? OnFinished;

    /// <summary>That of the longest tween.</summary>
    public float Duration => tweens.Count == 0 ? 0f : tweens.Max(static tween => tween.duration);

    public void Play(bool resetToBeginning, TweenBase.Direction direction)
    {
        // Set before the loop because a tween takes its first step inside Play, and one of zero
        // duration can finish there.
        activeTweenCount = tweens.Count;
        foreach (var tween in tweens)
        {
            tween.Play(resetToBeginning, direction);
        }
    }

    public void Stop() => tweens.ForEach(static tween => tween.Enabled = false);

    /// <summary>Jumps the tweens to one end. One with a delay waits and then plays there; a loop stays put.</summary>
    public void Reset(bool resetToEnd)
    {
        foreach (var tween in tweens)
        {
            var duration = tween.duration;
            // Play turns a zero duration into a huge rate, so the first step overshoots and is
            // clamped to 0 or 1. The rate is stored by then, so the duration can be restored even
            // while a delay runs.
            tween.duration = 0f;
            tween.Play(resetToBeginning: false, resetToEnd ? TweenBase.Direction.Forward : TweenBase.Direction.Reverse);
            tween.duration = duration;
        }
    }

    protected override void HandleEnable() => tweens.ForEach(tween => tween.OnFinished += OnTweenFinished);

    protected override void HandleDisable() => tweens.ForEach(tween => tween.OnFinished -= OnTweenFinished);

    protected override void HandleStart()
    {
        if (checkForInconsistencies)
        {
            WarnOfUnequalDurations();
        }

        if (playOnStart)
        {
            Play(resetToBeginning: true, TweenBase.Direction.Forward);
        }
    }

    private void WarnOfUnequalDurations()
    {
        for (var i = 1; i < tweens.Count; i++)
        {
            var (duration, first) = (tweens[i].duration, tweens[0].duration);
            if (duration != first)
            {
                Log.Warning($"Tween {i} has a duration {duration} that differs from first tween {first}");
            }
        }
    }

    private void OnTweenFinished()
    {
        // Three tweens count 2, 1, 0 and raise once. A finish at a count of zero gives -1 and
        // raises nothing.
        if (--activeTweenCount == 0)
        {
            OnFinished?.Invoke();
        }
    }
}
