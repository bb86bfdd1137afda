namespace Apsis.Platform;

/// <summary>One run through a timeline, once or round and round.</summary>
internal sealed class Playhead
{
    private Timeline? timeline;
    private bool loops;
    private float posed;
    private float fired;
    private int run;

    /// <summary>Seconds into the present lap; it rests at the end of a timeline that does not loop.</summary>
    public float Position { get; private set; }

    /// <summary>Seconds since the start, over all laps and beyond the end.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Whether the end has been reached, its actions included, at least once.</summary>
    public bool HasPlayedThrough { get; private set; }

    public void Start(Timeline? timeline, bool loops)
    {
        this.timeline = timeline;
        this.loops = loops && timeline?.Duration > 0;
        (posed, fired) = (Timeline.Unstarted, Timeline.Unstarted);
        (Position, Elapsed, HasPlayedThrough) = (0, 0, timeline is null);
        run++;
    }

    /// <summary>Jumps without calling the actions in between.</summary>
    public void Seek(float time)
    {
        Elapsed = fired = Position = Math.Clamp(time, 0, timeline?.Duration ?? 0);
        run++;
        Pose();
    }

    public void Pose(float weight = 1)
    {
        var from = posed;
        posed = Position;
        timeline?.Pose(from, Position, weight);
    }

    public void Advance(float seconds, float weight = 1)
    {
        Elapsed += seconds;
        if (timeline is not { Duration: var duration })
        {
            return;
        }

        var target = Position + seconds;
        var thisRun = run;
        for (; loops && target >= duration; target -= duration)
        {
            MoveTo(duration, weight);
            if (run != thisRun)
            {
                return; // An action restarted or moved the playhead.
            }

            (posed, fired) = (Timeline.Unstarted, Timeline.Unstarted);
        }

        MoveTo(MathF.Min(target, duration), weight);
    }

    private void MoveTo(float position, float weight)
    {
        var from = fired;
        fired = Position = position;
        HasPlayedThrough |= position >= timeline?.Duration;
        Pose(weight);
        timeline?.Fire(from, position);
    }
}
