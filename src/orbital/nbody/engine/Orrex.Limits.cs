namespace Apsis.Orbital;

// The requests that the engine refuses, because it could not finish them, its clock could not follow them, or they
// would spoil the state of every body.
public sealed partial class Orrex
{
    /// <summary>
    /// The largest component of a position or velocity, in physics units. Within it, the differences of positions and
    /// their squares stay finite, so that bodies never spoil each other's states.
    /// </summary>
    public const double Reach = 1e150;

    /// <summary>The most engine steps, or particle steps, that the loop may take in the longest frame.</summary>
    public const int MostStepsPerFrame = 100_000;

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
        _ when !isSetup => NotSetUp,
        double.NaN => "the time is not a number",
        < 0 => "the time cannot be negative",
        _ when time > LatestTime => $"the clock stops after {LatestTime:G3}",
        _ => null,
    };

    /// <returns>Why the world cannot be advanced by a span of physics time, or null if it can.</returns>
    internal string? RefusalToAdvance(double span)
    {
        if (!isSetup)
        {
            return NotSetUp;
        }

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

        return worldState.IsBeyondParticles(this, span)
            ? $"the particles take more than {GravityState.MostParticleSteps} steps"
            : RefusalOfWork(span);
    }

    /// <returns>Why the world cannot be integrated, forwards or backwards, to a physics time, or null if it can.</returns>
    internal string? RefusalToEvolveTo(double time) => RefusalToSetTime(time) ?? RefusalOfWork(time - worldState.time);

    /// <returns>Why a body cannot be given a state at another time, or null if it can.</returns>
    /// <remarks>A copy of the world goes there and back, so the work is twice the span's.</remarks>
    internal string? RefusalOfPastChange(GravityState state, double time) =>
        RefusalToSetTime(time) ?? state.RefusalOfWork(this, 2 * (time - state.time));

    /// <returns>
    /// Why an advance of the world over a span, either way, is too much work to do at once, or null if it is not. The
    /// prediction, if it is on, follows the world up to its horizon.
    /// </returns>
    private string? RefusalOfWork(double span) => trajectoryPrediction
        ? worldState.RefusalOfWork(this, Math.Abs(span) + Math.Min(trajectoryComputeFactor * Math.Abs(span), trajectoryTime))
        : worldState.RefusalOfWork(this, span);

    private string NotSetUp => isInitialized
        ? "the engine has no bodies until it is set up"
        : "the engine cannot run, since its creation failed";

    /// <returns>Why a position, velocity or change of either cannot be taken over, or null if it can.</returns>
    internal static string? RefusalOfState(Vector3d value) =>
        !value.IsFinite ? $"{value} is not finite, and would spoil the state of every body"
        : !IsWithinReach(value) ? $"{value} lies beyond the engine's reach of {Reach:G3}"
        : null;

    private static bool IsWithinReach(Vector3d value) =>
        Math.Abs(value.x) <= Reach && Math.Abs(value.y) <= Reach && Math.Abs(value.z) <= Reach;

    /// <remarks>Generic, so that an accepted request boxes nothing.</remarks>
    private static void Refuse<T>(string? refusal, string name, T value)
    {
        if (refusal is not null)
        {
            throw new ArgumentOutOfRangeException(name, value, refusal);
        }
    }

    /// <summary>Refuses a request that the engine cannot carry out before it is set up.</summary>
    private void RequireSetup()
    {
        if (!isSetup)
        {
            throw new InvalidOperationException($"The engine cannot do this now: {NotSetUp}.");
        }
    }
}
