namespace Apsis.Orbital;

// The requests that the engine refuses, because it could not finish them or its clock could not follow them.
public sealed partial class Orrex
{
    /// <summary>The most engine steps, or particle steps, that the loop may take in the longest frame.</summary>
    public const int MostStepsPerFrame = 100_000;

    /// <summary>The most engine steps that one advance of integrated bodies may take.</summary>
    public const double MostStepsPerAdvance = 1e8;

    /// <summary>The fastest time zoom at which the longest frame stays within <see cref="MostStepsPerFrame"/>.</summary>
    public float MaxTimeZoom => (float)(MostStepsPerFrame * ShortestStep / Time.LongestFrame);

    /// <summary>
    /// The latest physics time at which the clock still counts every step. Beyond it the clock's rounding swallows a
    /// growing share of each step, until the clock stands still.
    /// </summary>
    public double LatestTime => ShortestStep * (1L << 52);

    private double ShortestStep => Math.Min(engineDt, particle_dt);

    /// <returns>Why the loop cannot run at a time zoom, or null if it can.</returns>
    internal string? RefusalOfTimeZoom(float zoom) => zoom switch
    {
        float.NaN => "timezoom is not a number",
        < 0 => "timezoom cannot be negative",
        _ when zoom > MaxTimeZoom => $"timezoom cannot be above {MaxTimeZoom}",
        _ => null,
    };

    /// <returns>Why the clock cannot be set to a physics time, or null if it can.</returns>
    internal string? RefusalToSetTime(double time) => time switch
    {
        double.NaN => "the time is not a number",
        < 0 => "the time cannot be negative",
        _ when time > LatestTime => $"the clock stops after {LatestTime:G3}",
        _ => null,
    };

    /// <returns>Why the world cannot be advanced by a span of physics time, or null if it can.</returns>
    internal string? RefusalToAdvance(double span)
    {
        if (!double.IsFinite(span))
        {
            return "the span is not finite";
        }

        // Going back, the clock may not pass zero; going forward, it may not pass its end.
        var end = worldState.time + span;
        if ((span < 0 || end > LatestTime) && RefusalToSetTime(end) is { } refusal)
        {
            return refusal;
        }

        if (!worldState.CanJump && span > MostStepsPerAdvance * engineDt)
        {
            return $"it takes more than {MostStepsPerAdvance:G} engine steps";
        }

        return worldState.IsBeyondParticles(this, span)
            ? $"the particles take more than {GravityState.MostParticleSteps} steps"
            : null;
    }

    /// <remarks>Generic, so that an accepted request boxes nothing.</remarks>
    private static void Refuse<T>(string? refusal, string name, T value)
    {
        if (refusal is not null)
        {
            throw new ArgumentOutOfRangeException(name, value, refusal);
        }
    }
}
