namespace Apsis.Orbital;

/// <summary>A nearly circular orbit as the planners idealise it, relative to its centre.</summary>
/// <param name="Direction">From the centre to the body now, a unit vector.</param>
/// <param name="Axis">The unit normal, along r × v.</param>
/// <param name="Speed">The speed of the body that makes the transfer, when it is on this circle.</param>
/// <param name="Rate">The angular velocity of the body that is on the circle now.</param>
internal readonly record struct CircularOrbit(
    double Radius, Vector3d Direction, Vector3d Axis, double Speed, double Rate)
{
    private const double CoplanarDegrees = 0.01;

    /// <param name="mu">The gravitational parameter of the body that makes the transfer.</param>
    public static CircularOrbit Of(OrbitData orbit, double mu)
    {
        var position = orbit.StateAt(orbit.phase).Position;
        var speed = Math.Sqrt(mu / orbit.a);
        var rate = orbit.GetOmegaAngular() > 0 ? orbit.GetOmegaAngular() : speed / orbit.a;
        return new(orbit.a, position / position.magnitude, orbit.GetAxis(), speed, rate);
    }

    /// <summary>Whether two orbits share their plane and their sense of motion.</summary>
    public static bool AreCoplanar(OrbitData a, OrbitData b) =>
        Vector3d.Distance(a.GetAxis(), b.GetAxis()) <= CoplanarDegrees * OXMath.DEG2RAD;

    public bool HasRadiusOf(CircularOrbit other) => Math.Abs(Radius - other.Radius) < OXConst.small;

    /// <summary>The same orbit a while later.</summary>
    public CircularOrbit After(double time)
    {
        var (sin, cos) = Math.SinCos(Rate * time);
        return this with { Direction = Direction * cos + Vector3d.Cross(Axis, Direction) * sin };
    }

    public StateVector StateAfter(double time) => StateToward(After(time).Direction);

    public StateVector StateToward(Vector3d direction) =>
        new(direction * Radius, Vector3d.Cross(Axis, direction) * Speed);

    /// <summary>The angle in [0, 2π) that the body has to cover to reach a direction.</summary>
    public double AngleTo(Vector3d direction) =>
        OrbitUtils.Wrap(OrbitUtils.SweepAngle(Direction, direction, Axis), Math.Tau);

    /// <summary>The time after which this body and a coplanar target stand as they did.</summary>
    public double SynodicPeriod(CircularOrbit target) => Math.Tau / Math.Abs(Rate - target.Rate);

    /// <summary>The time until a coplanar target is ahead of this body by an angle.</summary>
    public double WaitForLead(CircularOrbit target, double lead)
    {
        var closing = Rate - target.Rate;
        return OrbitUtils.Wrap((AngleTo(target.Direction) - lead) * Mathd.Sign(closing), Math.Tau) / Math.Abs(closing);
    }

    /// <summary>The time until a leg that starts on this circle ends where a coplanar target then is.</summary>
    public double WaitForRendezvous(CircularOrbit target, HalfEllipse leg) =>
        WaitForLead(target, Math.PI - target.Rate * leg.Duration);
}
