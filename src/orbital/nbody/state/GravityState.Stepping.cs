namespace Apsis.Orbital;

// Advancing the state.
public sealed partial class GravityState
{
    /// <summary>Times closer than this count as the same moment.</summary>
    private const double Instant = 1e-7;

    /// <summary>The share of a step by which rounding may miss a request without costing or saving a step.</summary>
    private const double StepSlack = 1e-6;

    /// <summary>The most steps that the particles may take in one jump of a system on rails.</summary>
    public const int MostParticleSteps = 100_000;

    /// <summary>The particles' own clock, which runs up to one of their steps ahead of <see cref="time"/>.</summary>
    private double particleTime;

    /// <summary>The physics time of the bodies.</summary>
    public double time { get; private set; }

    /// <summary>This copy extends the engine's trajectories after each of its steps.</summary>
    internal bool hasTrajectories { get; init; }

    /// <summary>Triggers want to see every step, even of a system on rails.</summary>
    internal bool CanJump => onRails && !triggerMgr.HaveTriggers();

    public double GetPhysicsTime() => time;

    public void ResetPhysicalTime() => time = particleTime = 0;

    public void AddTrigger(OXTriggerMgr.Trigger trigger) => triggerMgr.AddTrigger(trigger);

    public void RemoveTrigger(OXTriggerMgr.Trigger trigger) => triggerMgr.RemoveTrigger(trigger);

    public void ClearTriggers() => triggerMgr.Clear();

    /// <summary>Advances, stopping to execute each maneuver that falls due.</summary>
    /// <returns>Whether any maneuver was executed.</returns>
    public bool Evolve(Orrex engine, double timeStep)
    {
        var end = time + timeStep;
        if (!maneuverMgr.HasManeuverBefore((float)end))
        {
            EvolveForTimestep(engine, timeStep, exactTime: false);
            return false;
        }

        foreach (var maneuver in maneuverMgr.ManeuversUntil((float)end))
        {
            if (maneuver.worldTime - time > Instant)
            {
                EvolveForTimestep(engine, maneuver.worldTime - time, exactTime: true);
            }

            // An earlier maneuver's callback may have called this one off.
            if (maneuverMgr.Contains(maneuver))
            {
                RecordingLog?.RecordManeuver(this, maneuver, time);
                maneuverMgr.Execute(maneuver, this, isCopy);
            }
        }

        EvolveForTimestep(engine, Math.Max(end - time, 0), exactTime: false);
        return true;
    }

    /// <summary>
    /// Advances in engine steps, ignoring maneuvers. A request shorter than one step advances nothing, and the last
    /// step overshoots unless <paramref name="exactTime"/> is set. A system on rails jumps exactly instead.
    /// </summary>
    public void EvolveForTimestep(Orrex engine, double physicsDt, bool exactTime)
    {
        if (!double.IsFinite(physicsDt))
        {
            return;
        }

        if (IsBeyondParticles(engine, physicsDt))
        {
            Log.Error($"Cannot advance by {physicsDt}: the particles would take more than {MostParticleSteps} steps");
            return;
        }

        if (RefusalOfWork(engine, physicsDt) is { } refusal)
        {
            Log.Error($"Cannot advance by {physicsDt}: {refusal}");
            return;
        }

        var remaining = CanJump ? Jump(engine, physicsDt) : physicsDt;
        if (!IsWorthAStep(engine, remaining))
        {
            return;
        }

        while (remaining > engine.engineDt * StepSlack)
        {
            var step = exactTime ? Math.Min(remaining, engine.engineDt) : engine.engineDt;
            var advance = Integrate(engine, step, exactTime);
            if (!(advance > 0))
            {
                return;
            }

            remaining -= advance;
            ArriveAt(engine, time + advance);
            if (hasTrajectories)
            {
                engine.UpdateTrajectories(this);
            }

            triggerMgr.RunTriggers(this);
        }
    }

    /// <summary>Jumps to a time if every body is on rails. Forced, it leaves the other bodies where they are.</summary>
    public void SetTime(double newTime, bool force)
    {
        if (!double.IsFinite(newTime))
        {
            Log.Error($"Cannot set the time to {newTime}: it is not finite");
            return;
        }

        if (!onRails && !force)
        {
            Log.Warning("Not all bodies are fixed. Cannot proceed.");
            return;
        }

        time = particleTime = newTime;
        MoveFixedBodies(time);
    }

    /// <summary>Steps the particles until they have caught up with the bodies.</summary>
    public void MoveParticles(Orrex engine)
    {
        if (gravityParticles.Count == 0)
        {
            particleTime = time;
        }

        for (; particleTime < time; particleTime += engine.particle_dt)
        {
            foreach (var particles in gravityParticles)
            {
                particles.EvolveWithForce(engine.particle_dt, numBodies, this, forceDelegate);
            }
        }
    }

    /// <summary>
    /// Whether a jump is too long for the particles, which must still be stepped in their own short steps.
    /// </summary>
    internal bool IsBeyondParticles(Orrex engine, double span) =>
        CanJump && gravityParticles.Count > 0 && span > MostParticleSteps * engine.particle_dt;

    private static bool IsWorthAStep(Orrex engine, double span) => span >= engine.engineDt * (1 - StepSlack);

    /// <returns>The time actually advanced.</returns>
    private double Integrate(Orrex engine, double step, bool exactTime) =>
        onRails ? engine.engineDt : integrator.Evolve(step, this, exactTime);

    /// <returns>The time that is left, if a body came off the rails on the way.</returns>
    private double Jump(Orrex engine, double span)
    {
        // Particles need the bodies at every one of their steps.
        for (; gravityParticles.Count > 0 && span > engine.particle_dt; span -= engine.particle_dt)
        {
            ArriveAt(engine, time + engine.particle_dt);
            if (!CanJump)
            {
                return span - engine.particle_dt;
            }
        }

        ArriveAt(engine, time + span);
        return 0;
    }

    private void ArriveAt(Orrex engine, double newTime)
    {
        time = newTime;
        MoveFixedBodies(time);
        MoveParticles(engine);
    }
}
