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

    /// <summary>The sum of the sizes of the burns, from the planners that keep count.</summary>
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
}
