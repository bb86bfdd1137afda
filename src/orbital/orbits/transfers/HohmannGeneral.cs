namespace Apsis.Orbital;

/// <summary>
/// A transfer between any two circular orbits about one centre: a phasing loop, a plane change, a Hohmann transfer, or
/// a Hohmann transfer with the plane change at its outer end. On request a phasing orbit makes it meet the target.
/// </summary>
public sealed partial class HohmannGeneral : OrbitTransfer
{
    private const int MaxPhasingChanges = 11;

    /// <summary>Keeps the phasing burn that follows a plane change after it.</summary>
    private const double BurnGap = 0.001;

    public HohmannGeneral(OrbitData fromOrbit, OrbitData toOrbit, bool rendezvous) : base(fromOrbit, toOrbit)
    {
        name = "Hohmann General transfer";
        if (!AreUsableCircles(fromOrbit, toOrbit))
        {
            return;
        }

        var (from, to) = (Circle(fromOrbit), Circle(toOrbit));
        switch (CircularOrbit.AreCoplanar(fromOrbit, toOrbit), from.HasRadiusOf(to))
        {
            case (false, true):
                CircularInclinationAndAN(fromOrbit, toOrbit, rendezvous);
                break;
            case (true, true) when rendezvous:
                SameOrbitPhasing(from, to, delay: 0);
                break;
            case (true, true):
                AlreadyThere();
                break;
            case (true, false):
                CoplanarHohmann(from, to, rendezvous);
                break;
            default:
                InclinedHohmann(from, to, TimeToNode(fromOrbit, toOrbit), rendezvous);
                break;
        }

        SumUp();
    }

    private double Mu => fromOrbit.mu;

    /// <summary>Appends a plane change between circles of equal radius, at the first node ahead.</summary>
    public void CircularInclinationAndAN(OrbitData fromOrbit, OrbitData toOrbit, bool rendezvous)
    {
        if (PlaneChangeRefusal(fromOrbit, toOrbit) is { } refusal)
        {
            Log.Warning(refusal);
            return;
        }

        var wait = TimeToNode(fromOrbit, toOrbit);
        var (atNode, target) = (Circle(fromOrbit).After(wait), Circle(toOrbit).After(wait));
        var turned = atNode with { Axis = target.Axis };
        AddBurn(Maneuver.Mtype.setv, wait, atNode.StateAfter(0), turned.StateAfter(0).Velocity, "HG(CIAN).1");
        if (rendezvous)
        {
            SameOrbitPhasing(turned.After(BurnGap), target.After(BurnGap), wait + BurnGap);
        }
    }

    private static string? PlaneChangeRefusal(OrbitData from, OrbitData to) => (from.ecc, to.ecc, from.a - to.a) switch
    {
        ( > (float)OXConst.small, _, _) => $"fromOrbit is not circular. ecc={from.ecc}",
        (_, > (float)OXConst.small, _) => $"toOrbit is not circular. ecc={to.ecc}",
        var (_, _, gap) when Math.Abs(gap) > OXConst.small => $"Orbits do not have the same radius delta={gap}",
        _ => null,
    };

    private CircularOrbit Circle(OrbitData orbit) => CircularOrbit.Of(orbit, Mu);

    private double TimeToNode(OrbitData from, OrbitData to)
    {
        FindClosestNode(from, to, out _, out _, out var angle);
        return angle / Circle(from).Rate;
    }

    /// <summary>One lap of an ellipse that is back at its start when the target gets there.</summary>
    private void SameOrbitPhasing(CircularOrbit from, CircularOrbit to, double delay)
    {
        // A target more than half a turn ahead is better waited for than chased.
        var lead = from.AngleTo(to.Direction);
        var lap = ((lead > Math.PI ? 2 : 1) * Math.Tau - lead) / to.Rate;
        var speed = HalfEllipse.WithPeriod(Mu, from.Radius, lap).DepartureSpeed;
        var phasing = AddSpeedChange(delay, from.StateAfter(0), speed, "HG(SOP).1");
        AddSpeedChange(delay + lap, phasing, from.Speed, "HG(SOP).2");
    }

    private void CoplanarHohmann(CircularOrbit from, CircularOrbit to, bool rendezvous)
    {
        var leg = new HalfEllipse(Mu, from.Radius, to.Radius);
        var wait = rendezvous ? from.WaitForRendezvous(to, leg) : 0;
        if (rendezvous && wait == 0)
        {
            wait = from.SynodicPeriod(to);
        }

        if (double.IsFinite(wait))
        {
            AddHohmannBurns(from, leg, wait, "HG(CHV).1", "HG(CHV).2");
        }
        else
        {
            Log.Error("Transfer required too many orbits");
        }
    }

    /// <summary>Flies from node to node. The plane changes on the outer orbit, where that is cheap.</summary>
    private void InclinedHohmann(CircularOrbit from, CircularOrbit to, double wait, bool rendezvous)
    {
        var leg = new HalfEllipse(Mu, from.Radius, to.Radius);
        var node = from.After(wait).Direction;
        (HalfEllipse Orbit, double Duration)? phasing = null;
        if (rendezvous && (phasing = FindPhasing(leg, to.After(wait + leg.Duration), -node)) is null)
        {
            return;
        }

        var isInward = from.Radius > to.Radius;
        var prefix = isInward ? "HG.OI" : "HG.IO";
        var state = from.StateToward(node);
        var forward = Vector3d.Cross(isInward ? to.Axis : from.Axis, node);
        var kind = isInward ? Maneuver.Mtype.setv : Maneuver.Mtype.scalar;
        if (phasing is var (orbit, duration))
        {
            state = Burn(kind, wait, state, forward * orbit.DepartureSpeed, $"{prefix}.Ph");
            (kind, wait) = (Maneuver.Mtype.scalar, wait + duration);
        }

        state = leg.ArrivalFrom(Burn(kind, wait, state, forward * leg.DepartureSpeed, $"{prefix}.X1"));
        AddBurn(Maneuver.Mtype.setv, wait + leg.Duration, state, to.StateToward(-node).Velocity, $"{prefix}.X2");

        StateVector Burn(Maneuver.Mtype type, double delay, StateVector before, Vector3d after, string label) =>
            before with { Velocity = AddBurn(type, delay, before, after, label).relativeVel };
    }

    /// <summary>An orbit between the two radii whose laps delay the arrival until the target is there.</summary>
    /// <param name="target">As it would be on arrival without the delay.</param>
    private (HalfEllipse Orbit, double Duration)? FindPhasing(HalfEllipse leg, CircularOrbit target, Vector3d arrival)
    {
        var inner = Math.Min(leg.DepartureRadius, leg.ArrivalRadius);
        var outer = Math.Max(leg.DepartureRadius, leg.ArrivalRadius);
        var (duration, laps) = (target.AngleTo(arrival) / target.Rate, 1);
        for (var changes = 0; changes <= MaxPhasingChanges; changes++)
        {
            var orbit = HalfEllipse.WithPeriod(Mu, leg.DepartureRadius, duration / laps);
            if (orbit.SemiMajorAxis < inner)
            {
                duration += Math.Tau / target.Rate;
            }
            else if (orbit.SemiMajorAxis > outer)
            {
                laps++;
            }
            else if (orbit.ArrivalRadius > 0)
            {
                return (orbit, duration);
            }
            else
            {
                Log.Error($"Phasing orbit is not an ellipse. Cannot proceed. a_phase={orbit.SemiMajorAxis}");
                return null;
            }
        }

        Log.Warning("Failed to find transfer. Rendezvous phasing issue. ");
        return null;
    }
}
