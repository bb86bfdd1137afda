/*
 * Executes one maneuver of each kind on a ship circling at radius 40 and checks the velocity it
 * leaves.
 */
namespace Apsis.Orbital.Tests;

public sealed class ManeuverTests
{
    /// <summary>
    /// The ship starts with (0, 5). A vector burn adds (1, 0), a scalar one shortens the speed by
    /// 2, and setv replaces the velocity.
    /// </summary>
    [Theory]
    [InlineData(Maneuver.Mtype.vector, 1, 5)]
    [InlineData(Maneuver.Mtype.scalar, 0, 3)]
    [InlineData(Maneuver.Mtype.setv, 1, 0)]
    [InlineData(Maneuver.Mtype.none, 0, 5)]
    public void Each_kind_of_burn_works_on_the_relative_velocity(Maneuver.Mtype kind, double x, double y)
    {
        using var lab = new OrbitLab();
        var ship = lab.Ship(lab.Conic(40));

        new Maneuver { nbody = ship, relativeTo = lab.Planet, mtype = kind, velChange = Vector3.UnitX, dV = -2 }
            .Execute(lab.Engine.worldState);

        Near.Equal(new(new(40, 0, 0), new(x, y, 0)), lab.StateOf(ship), 1e-9);
    }
}
