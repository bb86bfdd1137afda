/*
 * Checks the guidance of a ship close to its target, both near a circle of radius 200, and the
 * trigger angle for a burn along the line of sight. RelativeMotion reads the two bodies,
 * ComputeRendezvous solves for a given time, and the maneuvers are then flown and the remaining
 * offset measured with StateVector.Between.
 */
namespace Apsis.Orbital.Tests;

public sealed class RendezvousTests : IDisposable
{
    private const double Radius = 200;

    private readonly OrbitLab lab = new();

    public void Dispose() => lab.Dispose();

    [Theory]
    [InlineData(false, 20.5)]
    [InlineData(true, 20)]
    public void Two_burns_bring_a_nearby_ship_to_rest_at_the_target(bool assumeCircular, double shipTilt)
    {
        var target = lab.Ship(lab.Conic(Radius, phase: 50, tilt: 20));
        var ship = lab.Ship(lab.Conic(Radius - 0.5, phase: 49.5, tilt: shipTilt));
        var motion = new RelativeMotion(ship, target, lab.Planet);
        var before = StateVector.Between(target, ship);

        motion.ComputeRendezvous(OrbitLab.PeriodOf(Radius) / 3, assumeCircular);
        var plan = motion.GetManeuvers();
        // Read before the flight, so the last assertion can tell whether flying altered the second
        // burn.
        var predicted = plan[1].velChange;
        lab.Fly(plan);

        // The equations are linear, so a few hundredths of the offset remain.
        var after = StateVector.Between(target, ship);
        Assert.InRange(after.Position.magnitude, 0, 0.05 * before.Position.magnitude);
        Assert.InRange(after.Velocity.magnitude, 0, 0.05 * before.Velocity.magnitude);
        Near.Equal(plan[1].velChange, predicted, 1e-5);
    }

    [Theory]
    [InlineData(130)]
    [InlineData(100)]
    public void At_the_trigger_angle_a_burn_along_the_line_of_sight_reaches_the_target(double transferDegrees)
    {
        const double Below = 0.2;
        var angle = TriggerAngleTargeting.ComputeAngleRadians(Below, double.DegreesToRadians(transferDegrees), 0);
        var target = lab.Ship(lab.Conic(Radius));
        // Seen from the ship, the target stands at this angle above the horizontal, so a height of
        // 0.2 puts the ship 0.2 / tan(angle) behind.
        var behind = Below / Math.Tan(angle);
        // The distance behind becomes an arc of the circle, and the negative phase places the ship
        // after the target.
        var ship = lab.Ship(lab.Conic(Radius - Below, phase: -double.RadiansToDegrees(behind / Radius)));
        var motion = new RelativeMotion(ship, target, lab.Planet);
        Assert.Equal(double.RadiansToDegrees(angle), motion.TargetAngleDegrees(), 0.2);

        var time = OrbitLab.PeriodOf(Radius) * transferDegrees / 360;
        motion.ComputeRendezvous(time, targetAngleAlign: true);
        var burn = motion.GetManeuvers()[0];
        // Only the size of the computed burn is kept and its direction replaced by the line of
        // sight, so the ship arrives only if the two directions agree.
        burn.velChange = (RelativeMotion.TargetVector(ship, target, lab.Planet).normalized * burn.dV).ToVector3();
        lab.Fly([burn]);
        lab.Advance(time);

        Assert.InRange(StateVector.Between(target, ship).Position.magnitude, 0, 0.05 * Below);
    }

    [Fact]
    public void A_transfer_without_a_trigger_angle_is_reported()
    {
        TriggerAngleTargeting.ComputeBurnOld(1, 0.01, thetaDeg: 200, 0, Vector3d.UnitZ);

        // The result is left in a static field, so it must be read after the call.
        Assert.Equal(double.NaN, TriggerAngleTargeting.triggerAngle);
        Assert.Equal(["Could not solve for angle, check range of theta. "], lab.Host.Problems);
    }
}
