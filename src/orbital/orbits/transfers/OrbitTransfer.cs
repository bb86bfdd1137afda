namespace Apsis.Orbital;

/// <summary>
/// A plan of burns that takes a body from one orbit to another about the same centre. Its times are absolute and count
/// from the moment of planning. Nothing happens until the caller hands the maneuvers to the engine; a plan that was
/// refused has none.
/// </summary>
public abstract class OrbitTransfer
{
    protected readonly List<Maneuver> maneuvers = [];
    protected readonly OrbitData fromOrbit;
    protected readonly OrbitData? toOrbit;
    protected readonly NBody? centerBody;
    protected string name = "base (error)";
    protected float deltaV;
    protected float deltaT;

    /// <summary>The most that an orbit that a planner takes for a circle may have.</summary>
    private const float MaxCircularEccentricity = 0.01f;

    protected OrbitTransfer(OrbitData fromOrbit, OrbitData toOrbit)
    {
        (this.fromOrbit, this.toOrbit) = (fromOrbit, toOrbit);
        centerBody = fromOrbit.centralMass ?? toOrbit.centralMass;
        if (centerBody is null)
        {
            Log.Error("Neither orbit has a central mass.");
        }
    }

    protected OrbitTransfer(OrbitData fromOrbit)
    {
        this.fromOrbit = fromOrbit;
        centerBody = fromOrbit.centralMass;
        if (centerBody is null)
        {
            Log.Error("fromOrbit does not have a central mass.");
        }
    }

    private protected static double Now => Orrex.Required.GetPhysicalTimeDouble();

    /// <summary>The sum of the sizes of the burns, from the planners that keep count; 0 for an empty plan.</summary>
    public float GetDeltaV() => deltaV;

    /// <summary>The time from planning to the last burn, from the planners that keep count.</summary>
    public float GetDeltaT() => deltaT;

    /// <summary>The burns in the order of their execution.</summary>
    public List<Maneuver> GetManeuvers() => maneuvers;

    public override string ToString() => name;

    /// <summary>Appends a burn that both the integrator and a Kepler sequence can carry out.</summary>
    /// <param name="delay">From now.</param>
    /// <param name="before">The state just before the burn, relative to the centre.</param>
    /// <param name="after">The velocity just after it, relative to the centre.</param>
    private protected Maneuver AddBurn(
        Maneuver.Mtype kind, double delay, StateVector before, Vector3d after, string label = "")
    {
        var change = after - before.Velocity;
        var speedChange = after.magnitude - before.Velocity.magnitude;
        var burn = new Maneuver
        {
            label = label,
            nbody = fromOrbit.nbody,
            mtype = kind,
            worldTime = Now + delay,
            dV = (float)(kind == Maneuver.Mtype.scalar ? speedChange : change.magnitude),
            dVvector = change,
            velChange = kind switch
            {
                Maneuver.Mtype.vector => change.ToVector3(),
                Maneuver.Mtype.setv => after.ToVector3(),
                _ => Vector3.Zero,
            },
            relativeTo = centerBody,
            relativePos = before.Position,
            relativeVel = after,
            physPosition = before.Position + StateVector.Of(centerBody).Position,
        };
        maneuvers.Add(burn);
        return burn;
    }

    /// <summary>Appends a burn along the direction of motion and returns the state that it leaves.</summary>
    private protected StateVector AddSpeedChange(double delay, StateVector before, double speed, string label = "")
    {
        var after = before.Velocity * (speed / before.Velocity.magnitude);
        AddBurn(Maneuver.Mtype.scalar, delay, before, after, label);
        return before with { Velocity = after };
    }

    /// <summary>Appends the two burns of a Hohmann transfer that leaves a circle after a wait.</summary>
    private protected void AddHohmannBurns(
        CircularOrbit from, HalfEllipse leg, double wait, string firstLabel = "", string secondLabel = "")
    {
        var departure = AddSpeedChange(wait, from.StateAfter(wait), leg.DepartureSpeed, firstLabel);
        AddSpeedChange(wait + leg.Duration, leg.ArrivalFrom(departure), leg.ArrivalCircleSpeed, secondLabel);
    }

    private protected void SumDeltaV() => deltaV = maneuvers.Sum(burn => Math.Abs(burn.dV));

    /// <summary>
    /// Totals the sizes of the burns, and the time from now to the last of them. A plan with a burn that is not finite,
    /// as orbits of extreme sizes give in single precision, is dropped with a log line.
    /// </summary>
    private protected void SumUp()
    {
        SumDeltaV();
        deltaT = maneuvers.Count == 0 ? 0 : (float)(maneuvers.Max(burn => burn.worldTime) - Now);
        if (!maneuvers.TrueForAll(IsFinite) || !float.IsFinite(deltaV + deltaT))
        {
            maneuvers.Clear();
            (deltaV, deltaT) = (0, 0);
            Log.Warning($"{name} cannot be planned in finite numbers between orbits of these sizes. Will not proceed.");
        }
    }

    /// <summary>Logs why the plan stays empty, unless both orbits are circles that a planner can use.</summary>
    private protected static bool AreUsableCircles(OrbitData from, OrbitData to) =>
        IsUsable(from, nameof(fromOrbit)) && IsUsable(to, nameof(toOrbit))
        && RequireCircular(from, nameof(fromOrbit)) && RequireCircular(to, nameof(toOrbit));

    private protected static bool RequireCircular(OrbitData orbit, string role)
    {
        var isCircular = orbit.ecc is >= 0 and <= MaxCircularEccentricity;
        if (!isCircular)
        {
            Log.Error($"Require a circular orbit. {role} ecc={orbit.ecc}");
        }

        return isCircular;
    }

    /// <summary>Logs that the body is on the target orbit already, and plans nothing.</summary>
    private protected static void AlreadyThere() => Log.Warning("Already in the required orbit. Nothing to do. ");

    private static bool IsFinite(Maneuver burn) =>
        float.IsFinite(burn.dV) && double.IsFinite(burn.worldTime) && burn.relativePos.IsFinite
        && burn.relativeVel.IsFinite && burn.physPosition.IsFinite && burn.dVvector.IsFinite
        && float.IsFinite(burn.velChange.X + burn.velChange.Y + burn.velChange.Z);

    /// <summary>
    /// Whether an orbit has a size, angles and a centre with mass that give finite burns. Anything else would plan
    /// burns of NaN.
    /// </summary>
    private static bool IsUsable(OrbitData orbit, string role)
    {
        var problem = orbit switch
        {
            { a: not (> 0 and < float.PositiveInfinity) } => FormattableString.Invariant($"a={orbit.a}"),
            { mu: not (> 0 and < float.PositiveInfinity) } => FormattableString.Invariant($"mu={orbit.mu}"),
            _ when !float.IsFinite(orbit.inclination + orbit.omega_uc + orbit.omega_lc + orbit.phase) =>
                $"an angle that is not a number (i={orbit.inclination} Om={orbit.omega_uc} om={orbit.omega_lc} " +
                $"phase={orbit.phase})",
            _ => null,
        };
        if (problem is not null)
        {
            Log.Warning(FormattableString.Invariant($"{role} cannot be planned with: {problem}. Will not proceed."));
        }

        return problem is null;
    }
}
