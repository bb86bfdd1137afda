namespace Apsis.Orbital;

/// <summary>
/// The departure burn from a circular parking orbit to a moon: a Hohmann burn, timed so that the path enters the moon's
/// sphere of influence at about a chosen angle from the line between planet and moon.
/// </summary>
public sealed class PatchedConicXfer : OrbitTransfer
{
    public const double LAMBDA1_DEFAULT = 75;

    private readonly double t_flight;

    /// <param name="toOrbit">The orbit of the moon, with both its bodies set.</param>
    public PatchedConicXfer(OrbitData fromOrbit, OrbitData toOrbit, double lambda1Deg) : base(fromOrbit, toOrbit)
    {
        name = "PatchedConicXfer";
        if (toOrbit is not { nbody: { } moon, centralMass: { } planet })
        {
            throw new ArgumentException("The target orbit must name the moon and its planet.", nameof(toOrbit));
        }

        if (new HohmannXfer(fromOrbit, toOrbit, rendezvous: false).GetManeuvers().Count == 0)
        {
            return;
        }

        var (from, to) = (CircularOrbit.Of(fromOrbit, fromOrbit.mu), CircularOrbit.Of(toOrbit, fromOrbit.mu));
        var leg = new HalfEllipse(fromOrbit.mu, from.Radius, to.Radius);
        var (entryRadius, entryOffset) = EntryPoint(leg, moon.mass / planet.mass, lambda1Deg * OXMath.DEG2RAD);
        if (!(from.Radius < entryRadius && entryRadius <= to.Radius))
        {
            Log.Warning("The transfer orbit does not reach the moon's sphere of influence there. Will not proceed.");
            return;
        }

        (var sweep, t_flight) = FlightTo(leg, entryRadius);
        var wait = from.WaitForLead(to, sweep - entryOffset - to.Rate * t_flight);
        AddSpeedChange(wait, from.StateAfter(wait), leg.DepartureSpeed);
    }

    /// <summary>The time from the burn to the moon's sphere of influence.</summary>
    public double GetTimeOfFlight() => t_flight;

    /// <summary>Plans again, at the present time, for another arrival angle.</summary>
    public PatchedConicXfer CreateTransferCopy(double lambda1Deg) => new(fromOrbit, toOrbit!, lambda1Deg);

    /// <summary>
    /// The entry point's distance from the planet, and its angle ahead of the moon. The gap between the two orbits
    /// stands in for the moon's distance.
    /// </summary>
    private static (double Radius, double Offset) EntryPoint(HalfEllipse leg, double massRatio, double arrivalAngle)
    {
        var distance = leg.ArrivalRadius - leg.DepartureRadius;
        var sphere = distance * Math.Pow(massRatio, 0.4);
        var (sin, cos) = Math.SinCos(arrivalAngle);
        var radius = Math.Sqrt(distance * distance + sphere * sphere - 2 * distance * sphere * cos);
        return (radius, Math.Asin(sin * sphere / radius));
    }

    /// <summary>The angle and the time from the periapsis of an outward leg to a radius.</summary>
    private static (double Sweep, double Time) FlightTo(HalfEllipse leg, double radius)
    {
        var ecc = 1 - leg.DepartureRadius / leg.SemiMajorAxis;
        var nu = OrbitUtils.TrueAnomalyForRadius(leg.DepartureRadius * (1 + ecc), ecc, radius);
        return (nu, OrbitUtils.MeanAnomaly(nu, ecc) / Math.PI * leg.Duration);
    }
}
