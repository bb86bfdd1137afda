namespace Apsis.Orbital;

// Reading the simulation's clock, setting it, and running it backwards.
public sealed partial class Orrex
{
    /// <summary>The calendar date of physics time 0.</summary>
    public int startTimeYear = 2020, startTimeMonth = 1, startTimeDay = 1;

    /// <summary>In hours.</summary>
    public double startTimeTimeOfDayUTC;

    /// <summary>Logs every change to the world, so that reversed time undoes it. Set it before creation.</summary>
    public bool rewindModeEnabled;

    /// <summary>Time is running backwards.</summary>
    public bool rewindActive { get; private set; }

    public float GetPhysicalTime() => (float)worldState.time;

    public double GetPhysicalTimeDouble() => worldState.time;

    public double GetWorldTime() => worldState.time;

    public double GetOXTime() => worldState.time;

    public double GetTimeWorldSeconds() => GravityScaler.GetWorldTimeSeconds(worldState.time);

    public string GetScaledTimeFormatted() => GravityScaler.GetWorldTimeFormatted(worldState.time, units);

    /// <summary>The world seconds that the last loop asked for.</summary>
    public double GetLastScaledDt() => lastWorldDt * GravityScaler.GetGameSecondPerPhysicsSecond();

    public double GetStartTimeAsJD() =>
        SolarUtils.JulianDate(startTimeYear, startTimeMonth, startTimeDay, startTimeTimeOfDayUTC);

    /// <summary>Only for orbital units.</summary>
    public double GetTimeAsJulianDate(double physicsTime)
    {
        if (units != GravityScaler.Units.ORBITAL)
        {
            Log.Error("Cannot compute JD");
            return 0;
        }

        return JulianDateAt(physicsTime);
    }

    /// <summary>Jumps to a time if every body is on rails. Forced, it leaves the other bodies where they are.</summary>
    /// <exception cref="InvalidOperationException">Not set up, or unforced while some body is integrated.</exception>
    /// <exception cref="ArgumentOutOfRangeException">Negative, or later than <see cref="LatestTime"/>.</exception>
    public void SetPhysicalTime(double newTime, bool force = false)
    {
        RequireSetup();
        if (!force && !worldState.onRails)
        {
            throw new InvalidOperationException("Not all bodies are fixed. Cannot proceed.");
        }

        Refuse(RefusalToSetTime(newTime), nameof(newTime), newTime);
        worldState.SetTime(newTime, force);
        TrajectoryRestart();
        UpdateSceneObjects();
    }

    /// <summary>Integrates forwards or backwards to within an engine step of a time.</summary>
    /// <exception cref="InvalidOperationException">The engine is not set up.</exception>
    /// <exception cref="ArgumentOutOfRangeException">
    /// Negative, later than <see cref="LatestTime"/>, or too far to integrate at once.
    /// </exception>
    public void EvolveToTime(double newTime)
    {
        RequireSetup();
        Refuse(RefusalToEvolveTo(newTime), nameof(newTime), newTime);
        Log.Info("Evolve to time");
        worldState.EvolveToTime(newTime);
        TrajectoryRestart();
    }

    public bool TimeReversed() => rewindActive;

    public bool GetTimeReversed() => rewindActive;

    /// <summary>Turns the direction of time, which drops the planned maneuvers.</summary>
    public void SetTimeReversed(bool flag)
    {
        if (flag == rewindActive)
        {
            return;
        }

        worldState.ReverseVelocities();
        worldState.maneuverMgr.Clear();
        rewindActive = flag;

        // A world that was ahead of the level's time is now behind it.
        physTimeError = -physTimeError;
        TrajectoryRestart();
    }

    /// <summary>Whether changes to the world are being logged.</summary>
    public bool RecordForRewind() => rewindModeEnabled && !rewindActive;

    /// <summary>Gives a body the state it would have now, had it been given this one at another time.</summary>
    /// <exception cref="InvalidOperationException">The engine is not set up.</exception>
    /// <exception cref="ArgumentOutOfRangeException">
    /// The time is negative, later than <see cref="LatestTime"/> or too far to integrate to and back at once, or the
    /// state is not finite.
    /// </exception>
    public void ApplyPastChange(NBody nbody, double atTime, Vector3d r, Vector3d v)
    {
        RequireSetup();
        Refuse(RefusalOfPastChange(worldState, atTime), nameof(atTime), atTime);
        Refuse(RefusalOfState(r), nameof(r), r);
        Refuse(RefusalOfState(v), nameof(v), v);
        worldState.ApplyChangeAtTime(nbody, atTime, r, v);
        TrajectoryRestart();
    }

    internal double JulianDateAt(double physicsTime) =>
        GetStartTimeAsJD() + GravityScaler.GetWorldTimeSeconds(physicsTime) / GravityScaler.SEC_PER_DAY;

    private void PhysicsLoopReverse(double request)
    {
        var start = worldState.time;
        if (start - request < engineDt)
        {
            evolve = false;
            return;
        }

        if (worldState.RefusalOfWork(this, request) is { } refusal)
        {
            DropRequest(request, refusal);
            return;
        }

        worldState.EvolveReversed(this, request);
        physTimeError = start - worldState.time - request;
        hasDroppedRequest = false;
    }
}
