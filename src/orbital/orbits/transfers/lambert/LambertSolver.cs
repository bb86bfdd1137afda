namespace Apsis.Orbital;

/// <summary>
/// Finds the conic that joins two points in a given time, and the burns onto and off it. Unlike the other transfers it
/// plans when asked. Each request returns 0 or a code; after any code but <see cref="IMPACT"/> the maneuvers are as
/// they were.
/// </summary>
public abstract class LambertSolver : OrbitTransfer
{
    /// <summary>The arc passes below the planet's radius. It is planned all the same.</summary>
    public const int IMPACT = 4;

    /// <summary>How near to its target, as a share of the larger radius, a solution must lead.</summary>
    private const double MaxMiss = 1e-4;

    /// <summary>What happens on arrival.</summary>
    public enum ComputeMode
    {
        /// <summary>A second burn joins the target orbit at the phase that its record has.</summary>
        USE_R2,

        /// <summary>Nothing.</summary>
        INTERCEPT,

        /// <summary>A second burn matches the target's velocity.</summary>
        RENDEZVOUS,
    }

    /// <summary>The departure and the arrival point, relative to the centre.</summary>
    private protected Vector3d r1, r2;

    /// <summary>The velocities of the last solution at those points, relative to the centre.</summary>
    private protected Vector3d v1, v2;

    private Vector3d targetVelocity;
    private double? planetRadius;

    /// <summary>Between the two orbits' bodies or, where there is none, the phases of their records.</summary>
    private protected LambertSolver(OrbitData fromOrbit, OrbitData toOrbit) : base(fromOrbit, toOrbit)
    {
        Mu = Orrex.Required.GetMass(centerBody);
        (r1, r2) = (StateOn(fromOrbit).Position, StateOn(toOrbit).Position);
    }

    /// <summary>Between two absolute physics positions.</summary>
    private protected LambertSolver(OrbitData fromOrbit, Vector3d r_from, Vector3d r_to) : base(fromOrbit)
    {
        Mu = Orrex.Required.GetMass(centerBody);
        var center = StateVector.Of(centerBody).Position;
        (r1, r2) = (r_from - center, r_to - center);
    }

    /// <summary>The mass of the centre alone.</summary>
    private protected double Mu { get; }

    /// <summary>The code for a request that has no solution, or none that the iteration finds.</summary>
    private protected abstract int NotConverged { get; }

    private protected abstract string LabelPrefix { get; }

    /// <summary>Makes solutions that pass below this radius return <see cref="IMPACT"/>.</summary>
    public void SetPlanetRadius(double radius) => planetRadius = radius;

    public void ClearPlanetRadius() => planetRadius = null;

    /// <summary>Plans a departure now and an arrival <paramref name="dtsec"/> of physics time later.</summary>
    /// <param name="reverse">Go the long way round, through more than half a turn.</param>
    /// <param name="df">Of the two solutions with whole revolutions, seek the one of higher energy.</param>
    /// <param name="nrev">Whole revolutions before the arrival.</param>
    public int ComputeXfer(bool reverse, bool df, int nrev, double dtsec) =>
        ComputeXferInternal(reverse, df, nrev, dtsec, ComputeMode.USE_R2);

    /// <summary>The same, aimed at where the target body will be on arrival.</summary>
    public int ComputeXferWithPhasing(bool reverse, bool df, int nrev, double dtsec, bool rendezvous)
    {
        if (toOrbit is not { nbody: { } target, centralMass: { } targetCenter })
        {
            Log.Error("Cannot compute phasing, no target orbit was specified.");
            return NotConverged;
        }

        (r2, targetVelocity) =
            OrbitPropagator.Forecast(target, targetCenter, dtsec) + StateVector.Between(centerBody, targetCenter);
        var mode = rendezvous ? ComputeMode.RENDEZVOUS : ComputeMode.INTERCEPT;
        return ComputeXferInternal(reverse, df, nrev, dtsec, mode);
    }

    /// <inheritdoc cref="ComputeXfer"/>
    public virtual int ComputeXferInternal(bool reverse, bool df, int nrev, double dtsec, ComputeMode mode)
    {
        if (dtsec is not (> 0 and < double.PositiveInfinity) || nrev < 0)
        {
            return NotConverged;
        }

        var code = Solve(reverse, df, nrev, dtsec, out var departure, out var arrival);
        if (code != 0)
        {
            return code;
        }

        if (!arrival.IsFinite || !Reaches(new(r1, departure), r2, dtsec))
        {
            return NotConverged;
        }

        (v1, v2) = (departure, arrival);
        PlanBurns(dtsec, mode);
        return planetRadius is { } radius && OrbitUtils.CheckHitPlanet(radius, Mu, r1, v1, r2, v2, nrev) ? IMPACT : 0;
    }

    /// <summary>Finds the velocities at both ends, for a time above zero. Returns 0 or a code.</summary>
    private protected abstract int Solve(
        bool reverse, bool df, int nrev, double dtsec, out Vector3d departure, out Vector3d arrival);

    /// <summary>An iteration can settle on a value that solves nothing, so every answer is flown once.</summary>
    private protected bool Reaches(StateVector start, Vector3d goal, double time) =>
        start.Velocity.IsFinite
        && new KeplerSolver(start, Mu).TryAdvance(time, name, out var end)
        && Vector3d.Distance(end.Position, goal) <= MaxMiss * Math.Max(start.Position.magnitude, goal.magnitude);

    private StateVector StateOn(OrbitData orbit) =>
        orbit.nbody is null ? orbit.StateAt(orbit.phase) : StateVector.Between(centerBody, orbit.nbody);

    private void PlanBurns(double dtsec, ComputeMode mode)
    {
        maneuvers.Clear();
        AddBurn(Maneuver.Mtype.setv, 0, StateOn(fromOrbit) with { Position = r1 }, v1, $"{LabelPrefix}.1");
        if (mode != ComputeMode.INTERCEPT && toOrbit is not null)
        {
            var final = mode == ComputeMode.RENDEZVOUS ? targetVelocity : toOrbit.StateAt(toOrbit.phase).Velocity;
            AddBurn(Maneuver.Mtype.setv, dtsec, new(r2, v2), final, $"{LabelPrefix}.2");
        }

        SumDeltaV();
    }
}
