namespace Apsis.Orbital;

/// <summary>
/// Puts its body, or without one its scene object, at a Lagrange point of a planet on a circular orbit once the engine
/// is set up. A body is released there with the velocity of the turning system.
/// </summary>
public sealed class LagrangePoint : Component
{
    public enum Type
    {
        L1,
        L2,
        L3,
        L4,
        L5,
    }

    public enum OffsetUnits
    {
        /// <summary>Physics length.</summary>
        ABSOLUTE,

        /// <summary>Radii of the planet's orbit.</summary>
        RELATIVE,
    }

    public required NBody planet;
    public Type lagrangeType = Type.L4;
    public OffsetUnits offsetUnits = OffsetUnits.RELATIVE;

    /// <summary>From the point: x away from the centre towards the planet, y with the planet's motion.</summary>
    public Vector3 positionOffset;

    /// <summary>Keeps the scene object on the moving point.</summary>
    public bool maintainPosition;

    private NBody? centerBody;
    private double omega;
    private double time0;

    /// <summary>The point relative to the barycentre, along <see cref="axes"/>.</summary>
    private Vector3d xyLagrangeStart;

    /// <summary>The turning system's axes at <see cref="time0"/>, in the element frame.</summary>
    private (Vector3d X, Vector3d Y, Vector3d Z) axes;

    private static Orrex Engine => Orrex.Required;

    protected override void HandleStart()
    {
        if (!planet.TryGet<OrbitUniversal>(out var planetOrbit))
        {
            Log.Error("Require that planet has an OrbitUniversal ");
            return;
        }

        if (planetOrbit.eccentricity > OrbitUtils.ecc_circular)
        {
            Log.Warning("Planet must be in a circular orbit for Lagrange points to be well defined. But will proceed.");
        }

        Engine.AddOXStartCallback(() => OXStart(planetOrbit));
    }

    protected override void HandlePhysicsStep()
    {
        if (maintainPosition && centerBody is not null)
        {
            Transform.Position = Engine.MapPhyPosToWorld(ComputeLagrangePosition(centerBody).Position.ToVector3());
        }
    }

    private void OXStart(OrbitUniversal planetOrbit)
    {
        if (planetOrbit.centerNbody is not { } center)
        {
            return;
        }

        FixFrame(planetOrbit, center);
        var (position, velocity) = ComputeLagrangePosition(center);
        if (TryGet<NBody>(out var host))
        {
            Engine.UpdatePositionAndVelocity(host, position, velocity);
            return;
        }

        Transform.Position = Engine.MapPhyPosToWorld(position.ToVector3());
        Log.Info($"{Name} set position: {Transform.Position}");
    }

    private void FixFrame(OrbitUniversal planetOrbit, NBody center)
    {
        (centerBody, omega, time0) = (center, planetOrbit.GetAngularVelocity(), Engine.GetPhysicalTimeDouble());

        var (r, v) = StateVector.Between(center, planet);
        var x = OrbitFrame.ToElements(r).normalized;
        var z = Vector3d.Cross(x, OrbitFrame.ToElements(v)).normalized;
        axes = (x, Vector3d.Cross(z, x), z);

        var radius = planetOrbit.GetApogee();
        var point = ComputeLagrangeXY(Engine.GetMass(planet) / (Engine.GetMass(planet) + Engine.GetMass(center)));
        var offsetScale = offsetUnits == OffsetUnits.RELATIVE ? radius : 1;
        xyLagrangeStart = point * radius + new Vector3d(positionOffset) * offsetScale;
    }

    /// <summary>The point in orbit radii from the barycentre, for the planet's share of the mass.</summary>
    private Vector3d ComputeLagrangeXY(double mu2)
    {
        var mu1 = 1 - mu2;
        var ratio = mu2 / mu1;
        var hill = Math.Cbrt(ratio / 3);
        return lagrangeType switch
        {
            Type.L1 => OnAxis(mu1 - hill * (1 - hill * (1.0 / 3 + hill * (1.0 / 9 + hill * 23 / 81)))),
            Type.L2 => OnAxis(mu1 + hill * (1 + hill * (1.0 / 3 - hill * (1.0 / 9 + hill * 31 / 81)))),
            Type.L3 => OnAxis(-mu2 - 1 + ratio * (7.0 / 12 - ratio * (7.0 / 12 - ratio * 13223 / 20736))),
            Type.L4 => new(0.5 - mu2, Math.Sqrt(3) / 2, 0),
            _ => new(0.5 - mu2, -Math.Sqrt(3) / 2, 0),
        };

        static Vector3d OnAxis(double x) => new(x, 0, 0);
    }

    private StateVector ComputeLagrangePosition(NBody center)
    {
        var point = OXMath.Rot3(xyLagrangeStart, -omega * (Engine.GetPhysicalTimeDouble() - time0));
        var velocity = Vector3d.Cross(Vector3d.UnitZ * omega, point);
        return new StateVector(ToSpace(point), ToSpace(velocity)) + OrbitUtils.Barycenter(planet, center);
    }

    private Vector3d ToSpace(Vector3d v) => OrbitFrame.FromElements(axes.X * v.x + axes.Y * v.y + axes.Z * v.z);
}
