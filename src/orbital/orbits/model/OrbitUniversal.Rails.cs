namespace Apsis.Orbital;

// Moving the body on rails, and changing its orbit while it is there.
public partial class OrbitUniversal
{
    /// <summary>Longer times are reduced by whole periods, which keeps the universal variable small.</summary>
    private const double LongTime = 1e6;

    private const double Instant = 1e-6;

    private bool timeLocked;
    private StateVector lockedState;

    public virtual bool IsOnRails() => evolveMode != EvolveMode.ORREX;

    public virtual void PreEvolve(float physicalScale, float massScale)
    {
        if (!initFromRVT)
        {
            InitFromCOE();
        }
    }

    /// <summary>
    /// The body's absolute state at a time, about the centre as <paramref name="gravityState"/> has it. Every call
    /// solves afresh and changes nothing, so copies of the world may share the orbit. Earlier times than the start
    /// give the reference state.
    /// </summary>
    public virtual void Evolve(double physicsTime, GravityState gravityState, ref Vector3d r_new, ref Vector3d v_new)
    {
        if (evolveMode == EvolveMode.SGP4_PROPAGATOR)
        {
            EvolveSGP4(physicsTime, gravityState, ref r_new, ref v_new);
        }
        else if (timeLocked)
        {
            (r_new, v_new) = lockedState;
        }
        else if (TrySolveKepler(physicsTime - time0, out var relative))
        {
            (r_new, v_new) = relative + StateVector.Of(centerNbody, gravityState);
        }
        else
        {
            (r_new, v_new) = StateVector.Of(nbody, gravityState);
        }
    }

    /// <summary>Freezes the body at its absolute state for a time, wherever the centre goes from here.</summary>
    public void LockAtTime(double lockTime)
    {
        if (evolveMode != EvolveMode.KEPLERS_EQN)
        {
            Log.Error($"Can only lock time in Kepler mode {Name}");
        }

        if (lockTime < time0)
        {
            Log.Warning($"lock time {lockTime} earlier than time0 {time0}");
            time0 = lockTime;
        }

        timeLocked = false;
        Vector3d r = default, v = default;
        Evolve(lockTime, Engine.worldState, ref r, ref v);
        (lockedState, timeLocked) = (new(r, v), true);
        WriteToWorld(lockedState);
    }

    public void UnlockTime() => timeLocked = false;

    public (Vector3d pos, Vector3d vel) GetLockedPosVel() => (lockedState.Position, lockedState.Velocity);

    public bool CanApplyImpulse() => true;

    /// <summary>Changes the body's velocity now, and returns the new velocity relative to the centre.</summary>
    public Vector3 ApplyImpulse(Vector3 impulse)
    {
        var state = StateVector.Of(nbody) + new StateVector(Vector3d.Zero, impulse);
        reference = state - StateVector.Of(centerNbody);
        time0 = Engine.worldState.time;
        RVtoCOEWrapper();
        WriteToWorld(state);
        return reference.Velocity.ToVector3();
    }

    /// <summary>Re-centres the orbit without disturbing the body. <c>mu</c> becomes the new centre's mass.</summary>
    public void SetNewCenter(NBody newCenter)
    {
        centerNbody = newCenter;
        if (nbody?.engineRef is null)
        {
            return;
        }

        if (!isOrbitPredictor)
        {
            Engine.UpdateKeplerDepth(nbody, this);
        }

        DeriveMu(Engine.GetMass(newCenter));
        InitFromPresentState(newCenter);
    }

    /// <summary>Replaces the reference state with an absolute one, leaving the elements as they are.</summary>
    public void UpdatePositionAndVelocity(Vector3 pos, Vector3 vel)
    {
        reference = new StateVector(pos, vel) - StateVector.Of(centerNbody);
        Log.Info($"pos={pos} r0={reference.Position}");
        time0 = Engine.GetPhysicalTimeDouble();
        OXUpdate(Engine);
    }

    /// <summary>The reference state, relative to the centre.</summary>
    public void GetRVT(out Vector3d r0, out Vector3d v0, out double time0) =>
        ((r0, v0), time0) = (reference, this.time0);

    /// <summary>The reference state about the centre's present state.</summary>
    public void GetRVTAbsolute(out Vector3d r0, out Vector3d v0, out double time0) =>
        ((r0, v0), time0) = (reference + StateVector.Of(centerNbody), this.time0);

    /// <summary>Whether the orbit is on rails and still has this reference state.</summary>
    public bool RVT_Equal(Vector3d r0, Vector3d v0, double time0, double tol) =>
        evolveMode != EvolveMode.ORREX
        && Vector3d.Distance(reference.Position, r0) <= tol
        && Vector3d.Distance(reference.Velocity, v0) <= tol
        && Math.Abs(this.time0 - time0) <= tol;

    public double GetStartTime() => time0;

    /// <summary>There is nothing to shift: the orbit is held relative to its centre.</summary>
    public void Move(Vector3 position)
    {
    }

    /// <summary>Refused: the engine places the scene object from its own record.</summary>
    public void OXUpdate(Orrex ox) => Log.Error("Values are not cached here anymore");

    /// <summary>Refused: use <see cref="Orrex.BodyOnRails"/> or <see cref="Orrex.BodyOffRails"/>.</summary>
    public void ChangeEvolveMode(EvolveMode newMode) => Log.Error("Not Implemented");

    /// <summary>Refused: a position alone does not define an orbit.</summary>
    public void SetPositionDouble(Vector3d pos) => throw new NotImplementedException("An orbit needs a velocity too.");

    private bool TrySolveKepler(double elapsed, out StateVector state)
    {
        if (eccentricity < 1 && elapsed > LongTime)
        {
            elapsed %= orbit_period;
        }

        state = reference;
        if (elapsed <= Instant)
        {
            return true;
        }

        var solver = new KeplerSolver(reference, mu);
        if (solver.IsRadialEscape)
        {
            state = solver.AdvanceRadially(elapsed);
            return true;
        }

        if (solver.TryAdvance(elapsed, Name, out state))
        {
            return true;
        }

        Log.Info($"ecc={eccentricity} p={p}");
        return false;
    }
}
