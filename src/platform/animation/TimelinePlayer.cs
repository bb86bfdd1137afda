namespace Apsis.Platform;

/// <summary>Plays a <see cref="Platform.Timeline"/>, by default from the beginning each time it is enabled.</summary>
public sealed class TimelinePlayer : AnimationPlayer
{
    private readonly Playhead playhead = new();
    private bool isUnderWay;

    /// <summary>Raised at the end of a timeline that does not loop. The last pose stays.</summary>
    public event Action? Finished;

    public required Timeline Timeline { get; init; }

    public bool Loop { get; init; }

    public bool PlayOnEnable { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the timeline.</summary>
    public double Elapsed => playhead.Position;

    public double Duration => Timeline.Duration;

    /// <summary>Goes on after a seek; otherwise starts from the beginning.</summary>
    public void Play()
    {
        IsPlaying = true;
        if (!isUnderWay)
        {
            Rewind();
        }
    }

    public void Stop() => IsPlaying = isUnderWay = false;

    /// <summary>Poses the given time without calling the actions that it skips.</summary>
    public void Seek(double time)
    {
        if (!isUnderWay)
        {
            Rewind();
        }

        playhead.Seek((float)time);
    }

    protected override void HandleEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void HandleDisable() => Stop();

    private protected override void Advance(float seconds)
    {
        if (!IsPlaying)
        {
            return;
        }

        playhead.Advance(seconds);
        if (IsPlaying && !Loop && Elapsed >= Duration)
        {
            Stop();
            Finished?.Invoke();
        }
    }

    private void Rewind()
    {
        isUnderWay = true;
        playhead.Start(Timeline, Loop);
        playhead.Pose();
    }
}
