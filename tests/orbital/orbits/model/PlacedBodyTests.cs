/*
 * Covers bodies placed by a rule instead of by an orbit: Lagrange points, as a released body and
 * as a maintained marker, and fixed objects. The released body moves on freely after its
 * placement, while the marker is placed anew as the moon moves.
 */
namespace Apsis.Orbital.Tests;

public sealed class PlacedBodyTests
{
    private const float MoonMass = 10;
    private const double MoonDistance = 100;

    /// <summary>
    /// L4 and L5 are stable at this mass ratio and hold for five laps. Small errors grow at L1, L2
    /// and L3, so those rows end after a fraction of a lap.
    /// </summary>
    [Theory]
    [InlineData(LagrangePoint.Type.L4, 60, 5.0, false)]
    [InlineData(LagrangePoint.Type.L5, -60, 5.0, false)]
    [InlineData(LagrangePoint.Type.L4, 60, 5.0, true)]
    [InlineData(LagrangePoint.Type.L3, 180, 0.5, false)]
    [InlineData(LagrangePoint.Type.L1, 0, 0.15, false)]
    [InlineData(LagrangePoint.Type.L2, 0, 0.15, false)]
    public void A_body_released_at_a_Lagrange_point_turns_with_the_system(
        LagrangePoint.Type point, double degreesAhead, double laps, bool xzOrbits)
    {
        using var lab = new OrbitLab(new Orrex { xzOrbits = xzOrbits });
        var moon = lab.Add(MoonMass, lab.Conic(MoonDistance, phase: 130, tilt: 35, node: 20));
        var trojan = lab.Add(0, new LagrangePoint { planet = moon, lagrangeType = point });
        lab.Host.Step();
        var radius = lab.StateOf(trojan).Position.magnitude;

        for (var i = 0; i < 10; i++)
        {
            lab.Advance(laps * OrbitLab.PeriodOf(MoonDistance) / 10);
            var (r, v) = lab.StateOf(moon);
            var (sin, cos) = Math.SinCos(double.DegreesToRadians(degreesAhead));
            // On a circle the velocity is at right angles to the radius, so the two unit vectors
            // span the orbit's plane. Turning within it by 60 degrees gives L4, by -60 L5. The
            // distance is the one measured at the start, so the check is that it and the angle
            // persist.
            Near.Equal((r.normalized * cos + v.normalized * sin) * radius, lab.StateOf(trojan).Position, 0.1);
        }
    }

    [Fact]
    public void A_marker_keeps_its_offset_from_the_moving_point()
    {
        using var lab = new OrbitLab(new Orrex { timeZoom = 20 });
        var moon = lab.Add(MoonMass, lab.Conic(MoonDistance));
        var marker = SceneObject.Create("L4", new LagrangePoint
        {
            planet = moon,
            maintainPosition = true,
            offsetUnits = LagrangePoint.OffsetUnits.ABSOLUTE,
            positionOffset = new Vector3(0, 0, 75),
        });

        lab.Host.Run(2);

        // L4 forms an equilateral triangle of side 100 with both bodies, and the offset of 75
        // stands upright on it: √(100² + 75²) = 125.
        Assert.Equal(125, Vector3.Distance(marker.Transform.Position, moon.Transform.Position), 0.01);
        Assert.Equal(125, Vector3.Distance(marker.Transform.Position, lab.Planet.Transform.Position), 0.01);
    }

    [Fact]
    public void A_fixed_object_moves_only_when_it_is_told_to()
    {
        using var lab = new OrbitLab(new Orrex { physToWorldFactor = 2 });
        lab.OnRails(lab.Conic(40));
        var anchor = SceneObject.Create("Anchor", new NBody().As(out var body), new FixedObject()).At(8, 6);
        lab.Engine.AddBody(anchor);

        lab.Host.Run(0.1);
        Assert.Equal((new Vector3(8, 6, 0), Vector3.Zero), (anchor.Transform.Position, body.Velocity));

        lab.Engine.SetPositionDoubleV3(body, new(1, 2, 3));
        lab.Engine.MoveAll(new Vector3d(10, 0, 0));
        lab.Advance(1);
        // The set position of (1, 2, 3) plus the shift of 10 along x; the time advanced adds
        // nothing.
        Assert.Equal(new Vector3d(11, 2, 3), StateVector.Of(body).Position);
    }
}
