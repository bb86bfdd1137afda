namespace Apsis.Orbital;

// Running backwards. With their velocities negated, integrating the free bodies forwards retraces their paths.
public sealed partial class GravityState
{
    public bool velocitiesReversed { get; private set; }

    /// <summary>The rewind log, while changes are to be written to it.</summary>
    internal OXRewindMgr? RecordingLog => ox.RecordForRewind() ? rewindMgr : null;

    public OXRewindMgr? GetOXRewindMgr() => rewindMgr;

    /// <summary>Negates the velocities of the integrated bodies. Orbits take no notice of time's direction.</summary>
    public void ReverseVelocities()
    {
        velocitiesReversed = !velocitiesReversed;
        foreach (ref var body in Bodies)
        {
            body.v = body.IsOnRails ? body.v : -body.v;
        }

        integrator.ReverseTime();
    }

    /// <summary>Goes back in time, undoing each logged change on the way. Velocities must be reversed.</summary>
    public void EvolveReversed(Orrex engine, double timeStep)
    {
        var target = time - timeStep;
        while (rewindMgr?.LatestAfter(target) is { } entry)
        {
            if (time - entry.t > Instant)
            {
                EvolveForTimestepReversed(engine, time - entry.t);
            }

            rewindMgr.ApplyEvent(this, entry);
        }

        EvolveForTimestepReversed(engine, Math.Max(time - target, 0));
    }

    /// <summary>Goes back in whole engine steps, without particles or triggers. Velocities must be reversed.</summary>
    public void EvolveForTimestepReversed(Orrex engine, double physicsDt)
    {
        if (!double.IsFinite(physicsDt))
        {
            return;
        }

        if (RefusalOfWork(engine, physicsDt) is { } refusal)
        {
            Log.Error($"Cannot go back by {physicsDt}: {refusal}");
            return;
        }

        if (CanJump)
        {
            SetTime(time - physicsDt, force: true);
        }
        else if (IsWorthAStep(engine, physicsDt))
        {
            while (physicsDt > engine.engineDt * StepSlack
                && Integrate(engine, engine.engineDt, exactTime: false) is > 0 and var advance)
            {
                physicsDt -= advance;
                SetTime(time - advance, force: true);
            }
        }
    }

    /// <summary>Integrates forwards or backwards to within an engine step of a time.</summary>
    public void EvolveToTime(double newTime)
    {
        if ((ox.RefusalToSetTime(newTime) ?? RefusalOfWork(ox, newTime - time)) is { } refusal)
        {
            Log.Error($"Cannot evolve to time {newTime}: {refusal}");
            return;
        }

        var goesBack = newTime <= time;
        var mustTurn = goesBack != velocitiesReversed;
        if (mustTurn)
        {
            ReverseVelocities();
        }

        if (goesBack)
        {
            EvolveForTimestepReversed(ox, time - newTime);
        }
        else
        {
            EvolveForTimestep(ox, newTime - time, exactTime: false);
        }

        if (mustTurn)
        {
            ReverseVelocities();
        }
    }

    /// <summary>Gives a body the state it would have now, had it been given this one at another time.</summary>
    public void ApplyChangeAtTime(NBody nbody, double atTime, Vector3d r, Vector3d v)
    {
        if (!CheckRegistered(nbody))
        {
            return;
        }

        if ((ox.RefusalOfPastChange(this, atTime) ?? Orrex.RefusalOfState(r) ?? Orrex.RefusalOfState(v)) is { } refusal)
        {
            Log.Error($"Cannot give {nbody.Name} a state at time {atTime}: {refusal}");
            return;
        }

        var then = new GravityState(this);
        then.EvolveToTime(atTime);
        RecordingLog?.RecordPositionVelocityChange(then, nbody, then.time);
        if (RecordOf(nbody).IsOnRails && !isCopy)
        {
            DeriveOrbit(nbody, r, v, then);
            MoveFixedBodies(time);
            return;
        }

        then.UpdatePositionAndVelocity(nbody, r, v);
        then.EvolveToTime(time);
        ChangeCourse(nbody, then.GetPhysicsPositionDouble(nbody), Directed(nbody, then.GetVelocity3d(nbody)));
    }

    /// <summary>Converts between a body's velocity in forward time and its stored one, either way.</summary>
    internal Vector3d Directed(NBody nbody, Vector3d velocity) =>
        velocitiesReversed && !RecordOf(nbody).IsOnRails ? -velocity : velocity;
}
