namespace Apsis.Orbital;

/// <summary>The flight from one apsis of an ellipse to the other: a leg of a circular transfer.</summary>
internal readonly record struct HalfEllipse(double Mu, double DepartureRadius, double ArrivalRadius)
{
    public double SemiMajorAxis => (DepartureRadius + ArrivalRadius) / 2;

    public double Duration => Math.PI * Math.Sqrt(Math.Pow(SemiMajorAxis, 3) / Mu);

    public double DepartureSpeed => Math.Sqrt(Mu * (2 / DepartureRadius - 1 / SemiMajorAxis));

    /// <summary>The speed of a circular orbit where the leg ends.</summary>
    public double ArrivalCircleSpeed => Math.Sqrt(Mu / ArrivalRadius);

    /// <summary>The leg of the ellipse that has an apsis at a radius and a given period.</summary>
    public static HalfEllipse WithPeriod(double mu, double radius, double period) =>
        new(mu, radius, 2 * Math.Cbrt(mu * Math.Pow(period / Math.Tau, 2)) - radius);

    /// <summary>The state at the far apsis, for the state at the near one.</summary>
    public StateVector ArrivalFrom(StateVector departure)
    {
        var growth = ArrivalRadius / DepartureRadius;
        return new(departure.Position * -growth, departure.Velocity / -growth);
    }
}
