namespace Apsis.Orbital;

// The physics loop, which turns level time into simulated time and shows the result.
public sealed partial class Orrex
{
    public UpdateMode updateMode;

    /// <summary>Physics time per level second. Once running, change it with <see cref="SetTimeZoom"/>.</summary>
    public float timeZoom = 1;

    /// <summary>Lets one loop run, and then another for each <see cref="EvolveOnePhysicsStep"/>.</summary>
    public bool singleStep;

    private bool stepHasRun;
    private bool timeZoomChangePending;
    private float newTimeZoom;
    private int orbitPredictorCounter;
    private double previousPhyLoopGameTime;
    private double lastWorldDt;

    /// <summary>How far the world has run beyond the time asked of it, since it moves in whole steps.</summary>
    private double physTimeError;

    /// <summary>The loop has dropped a request that it could not carry out, and has said so.</summary>
    private bool hasDroppedRequest;

    public enum UpdateMode
    {
        /// <summary>Advances and shows the world in every physics step.</summary>
        FIXED_STEP,

        /// <summary>Advances in physics steps, and shows the world extrapolated to every frame.</summary>
        FIXED_INTERPOLATE,

        /// <summary>Advances and shows the world in every frame.</summary>
        PER_FRAME,
    }

    /// <summary>Whether the loop advances the world.</summary>
    public bool evolve { get; private set; }

    /// <summary>The physics time by which the scene is shown ahead of the world state.</summary>
    internal float DisplayLead => updateMode == UpdateMode.FIXED_STEP ? 0 : GetPhysTimeForInterpolation();

    private double PhysicsTimeSinceLoop => (Time.SinceSceneLoad - previousPhyLoopGameTime) * timeZoom;

    private bool IsHeldBySingleStep => singleStep && stepHasRun;

    private bool IsRunning => evolve && !IsHeldBySingleStep;

    public bool GetEvolve() => evolve;

    /// <summary>
    /// Pauses or resumes the world. Resuming first registers the objects that are still queued; after a
    /// <see cref="Clear"/>, the next loop sets the engine up again.
    /// </summary>
    public void SetEvolve(bool value)
    {
        if (!isSetup && !hasBeenCleared)
        {
            Log.Error("OX has not been setup. Cannot change evolve state");
        }
        else if (value && !evolve)
        {
            RegisterQueuedObjects();
        }

        evolve = value;
    }

    /// <summary>Enters single-step mode and lets one more loop run.</summary>
    public void EvolveOnePhysicsStep() => (singleStep, stepHasRun) = (true, false);

    /// <summary>The time zoom last set, even if it has yet to take effect.</summary>
    public float GetTimeZoom() => timeZoomChangePending ? newTimeZoom : timeZoom;

    /// <summary>Changes the time zoom after the next advance, whose level time passed under the old one.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Negative, or above <see cref="MaxTimeZoom"/>.</exception>
    public void SetTimeZoom(float value)
    {
        Refuse(RefusalOfTimeZoom(value), nameof(value), value);
        (newTimeZoom, timeZoomChangePending) = (value, true);
    }

    /// <summary>The slot of the orbit predictors that redraw in this frame.</summary>
    public int GetOrbitPredictorCounter() => orbitPredictorCounter;

    /// <summary>The physics time from the world state to the present moment of the level.</summary>
    public float GetPhysTimeForInterpolation() => updateMode == UpdateMode.FIXED_INTERPOLATE && IsRunning
        ? (float)((rewindActive ? -1 : 1) * (PhysicsTimeSinceLoop - physTimeError))
        : (float)(rewindActive ? physTimeError : -physTimeError);

    /// <summary>Advances the world at once. The scene follows at its next refresh.</summary>
    /// <exception cref="InvalidOperationException">The engine is not set up.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The engine could not finish the advance at once.</exception>
    public void FastForward(float time) => EvolveByTimestep(time);

    /// <summary>Advances the world and its prediction, executing the maneuvers that fall due.</summary>
    /// <exception cref="InvalidOperationException">The engine is not set up.</exception>
    /// <exception cref="ArgumentOutOfRangeException">
    /// The engine could not finish the advance at once, or its clock would pass zero or <see cref="LatestTime"/>.
    /// </exception>
    public void EvolveByTimestep(double timestep)
    {
        RequireSetup();
        Refuse(RefusalToAdvance(timestep), nameof(timestep), timestep);
        EvolveWorld(timestep);
    }

    /// <summary>Moves the scene objects of the active bodies, and the particles, to where the world has them.</summary>
    public void UpdateSceneObjects()
    {
        var lead = DisplayLead;
        for (var i = 0; i < worldState.numBodies; i++)
        {
            if (worldState.NbodyIndexIsActive(i))
            {
                ShowBody(gameNBodies[i]!, lead);
            }
        }

        foreach (var particles in worldState.gravityParticles)
        {
            particles.UpdateParticles(physToWorldFactor, this);
        }
    }

    protected override void HandlePhysicsStep()
    {
        if (updateMode != UpdateMode.PER_FRAME)
        {
            PhysicsLoop();
        }
    }

    protected override void HandleFrame()
    {
        orbitPredictorCounter = orbitPredictorCounter + 1 < orbitPredictorInterval ? orbitPredictorCounter + 1 : 0;
        if (updateMode == UpdateMode.FIXED_INTERPOLATE)
        {
            UpdateSceneObjects();
        }
        else if (updateMode == UpdateMode.PER_FRAME)
        {
            PhysicsLoop();
        }
    }

    private void PhysicsLoop()
    {
        DropDeferredRailsEntries();
        if (evolve && !isSetup && isInitialized)
        {
            Setup();
        }

        if (isSetup && !evolve)
        {
            Idle();
        }
        else if (isSetup && !IsHeldBySingleStep)
        {
            Advance();
        }

        previousPhyLoopGameTime = Time.SinceSceneLoad;
    }

    /// <summary>The loop's own advance, whose length the time zoom bounds.</summary>
    private void EvolveWorld(double timestep)
    {
        if (worldState.Evolve(this, timestep))
        {
            TrajectoryRestart();
        }

        if (trajectoryPrediction && !trajectoryRestart)
        {
            EvolveTrajectory(timestep);
        }

        ApplyPendingTimeZoom();
    }

    private void ApplyPendingTimeZoom()
    {
        if (timeZoomChangePending)
        {
            (timeZoom, timeZoomChangePending) = (newTimeZoom, false);
        }
    }

    private void Advance()
    {
        stepHasRun = true;
        var request = PhysicsTimeSinceLoop - physTimeError;
        if (rewindActive)
        {
            PhysicsLoopReverse(request);
        }
        else if (RefusalToAdvance(request) is { } refusal)
        {
            DropRequest(request, refusal);
        }
        else
        {
            var start = worldState.time;
            RebuildStalePrediction();
            EvolveWorld(request);
            physTimeError = worldState.time - start - request;
            hasDroppedRequest = false;
        }

        lastWorldDt = request;
        if (updateMode != UpdateMode.FIXED_INTERPOLATE)
        {
            UpdateSceneObjects();
        }
    }

    /// <summary>
    /// Lets the level time of a request pass unsimulated, rather than owe it to the next loop, which would then ask
    /// for still more. The first of a run of such requests is reported.
    /// </summary>
    private void DropRequest(double request, string refusal)
    {
        if (!hasDroppedRequest)
        {
            Log.Warning($"The simulation skipped {request:G3} of physics time: {refusal}");
        }

        (hasDroppedRequest, physTimeError) = (true, 0);

        // A slower zoom, set to end the trouble, must still take effect.
        ApplyPendingTimeZoom();
    }

    /// <summary>While the world is paused, its prediction still grows towards the horizon.</summary>
    private void Idle()
    {
        if (trajectoryPrediction && !rewindActive)
        {
            RebuildStalePrediction();
            EvolveTrajectory(PhysicsTimeSinceLoop - physTimeError);
        }
        else
        {
            UpdateSceneObjects();
        }
    }

    /// <summary>Counts from the latest physics step, so that no earlier level time is simulated.</summary>
    private void RestartLoopClock()
    {
        previousPhyLoopGameTime = Time.SinceSceneLoad - (Time.Now - Time.FixedNow);
        physTimeError = 0;
    }

    private void ShowBody(NBody nbody, float lead)
    {
        var velocity = GetVelocity(nbody);
        var position = GetPhysicsPosition(nbody) + (lead == 0 ? Vector3.Zero : velocity * lead);
        if (NUtils.VectorNaN(position))
        {
            SetBodyActive(nbody, false);
            Log.Warning($"Position NaN - inactivated {nbody.Name}");
        }
        else
        {
            nbody.OXUpdate(position * physToWorldFactor, velocity, this);
        }
    }
}
