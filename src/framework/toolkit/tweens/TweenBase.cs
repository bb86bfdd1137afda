namespace Apsis.Framework;

/// <summary>
/// Animates one property along an easing curve. It steps itself, and costs nothing once it has finished.
/// </summary>
public abstract class TweenBase : Component
{
    /// <summary>Maps the position of a pass to the eased position; null for no easing.</summary>
    public Curve? animationCurve = Curve.Linear;

    /// <summary>Runs on real time, and so during a pause.</summary>
    public bool ignoreTimeScale = true;

    /// <summary>Seconds between playing and moving.</summary>
    public float delay;

    /// <summary>Seconds for one pass.</summary>
    public float duration = 1f;

    /// <summary>Every pass is followed by another, forward from the beginning.</summary>
    public bool loop;

    public bool clearDelayOnLoop = true;

    /// <summary>A tween configured as <see cref="State.Waiting"/> plays by itself at start.</summary>
    public State state;

    private float factor;
    private double startTime;

    /// <summary>Signed passes a second; zero until first played.</summary>
    private float amountPerDelta;

    /// <summary>Raised after the last sample of each pass. A handler may play the tween again.</summary>
    public event Action? OnFinished;

    public enum State
    {
        Disabled = 0,
        Waiting = 1,
        Tweening = 2,
    }

    public enum Direction
    {
        Forward = 1,
        Reverse = -1,
    }

    /// <summary>The position of the pass, from 0 to 1.</summary>
    public float Elapsed => factor;

    public double CurrentTime => ignoreTimeScale ? Time.RealNow : Time.Now;

    public float TimeDelta => ignoreTimeScale ? Time.RealDelta : Time.Delta;

    public static Direction Invert(Direction direction) => (Direction)(-(int)direction);

    /// <summary>
    /// Starts from one end, or goes on from where it is. The first step is taken before this returns.
    /// </summary>
    public void Play(bool resetToBeginning, Direction direction)
    {
        amountPerDelta = (duration is 0f or float.NaN ? float.MaxValue : 1f / duration) * (int)direction;
        if (resetToBeginning)
        {
            factor = amountPerDelta < 0f ? 1f : 0f;
            Sample(factor);
        }

        startTime = CurrentTime + delay;
        state = delay > 0f ? State.Waiting : State.Tweening;
        Enabled = true;
        Step();
    }

    /// <summary>Goes on from a position between 0 and 1.</summary>
    public void Play(float startFrom, Direction direction)
    {
        factor = Scalar.Clamp01(startFrom);
        Play(resetToBeginning: false, direction);
    }

    /// <summary>Shows the given position of a pass without moving the tween there.</summary>
    public void Sample(float t)
    {
        t = Scalar.Clamp01(t);
        Tween(animationCurve?.Evaluate(t) ?? t);
    }

    /// <summary>Applies an eased position, which the curve may have carried beyond 0 or 1.</summary>
    protected abstract void Tween(float t);

    protected override void HandleStart()
    {
        if (state == State.Waiting && amountPerDelta == 0f)
        {
            Play(resetToBeginning: true, Direction.Forward);
        }
    }

    protected override void HandleFrame() => Step();

    protected override void HandleDisable() => state = State.Disabled;

    private void Step()
    {
        if (state == State.Disabled)
        {
            Enabled = false;
        }
        else if (state == State.Tweening || CurrentTime >= startTime)
        {
            Advance();
        }
    }

    private void Advance()
    {
        state = State.Tweening;

        // A loop that took a whole pass in one step would restart without end.
        var step = TimeDelta * amountPerDelta;
        if (!loop || MathF.Abs(step) <= 1f)
        {
            factor += step;
        }

        var hasEnded = factor is < 0f or > 1f;
        factor = Scalar.Clamp01(factor);
        Sample(factor);
        if (hasEnded)
        {
            EndPass();
        }
    }

    private void EndPass()
    {
        if (loop)
        {
            delay = clearDelayOnLoop ? 0f : delay;
            Play(resetToBeginning: true, Direction.Forward);
        }
        else
        {
            state = State.Disabled;
        }

        OnFinished?.Invoke();
    }
}

/// <summary>A tween between two values.</summary>
public abstract class TweenBase<T> : TweenBase where T : struct
{
    public T from;
    public T to;

    public void Tween(T tweenFrom, T tweenTo, bool resetToBeginning, Direction direction)
    {
        (from, to) = (tweenFrom, tweenTo);
        Play(resetToBeginning, direction);
    }
}

public sealed class ObservableTweenState(TweenBase.State value = default) : ObservableEnum<TweenBase.State>(value);
