/*
 * Sends a ship on an ellipse past a moon and checks that its orbit changes centre at the border of
 * the moon's sphere of influence, and that LunarCourseCorrection finds a velocity for a wanted
 * closest approach. The constructor puts the moon on rails before a test adds its ship. The
 * planner tests start a calculation and then call AwaitWorkers, which steps the host until the
 * planner reports its end; results are read after that.
 */
namespace Apsis.Orbital.Tests;

/// <summary>A ship that is about to pass through a moon's sphere of influence.</summary>
public sealed class MoonFlybyTests : IDisposable
{
    private const double Approach = 60;

    private readonly OrbitLab lab = new(drifting: false);
    private readonly NBody moon;

    public MoonFlybyTests() => moon = lab.OnRails(lab.Conic(400, phase: 85), mass: 10);

    public void Dispose() => lab.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ship_on_rails_changes_its_centre_at_the_sphere_and_back(bool sequenced)
    {
        var ship = lab.OnRails(Transfer(), extra: sequenced ? new KeplerSequence() : null);
        var orbit = ship.Require<OrbitUniversal>();
        ship.SceneObject.Add<OrbitUniversalSOIChange>();
        SceneObject.Create(
            "Watch",
            new PatchedConicSOI { body1 = lab.Planet, body2 = moon, spaceship = ship, conicChange = ship.SceneObject });
        lab.Engine.SetTimeZoom(20);

        // The moon comes first because the ship enters the sphere before it leaves. Both crossings
        // lie at the same distance from the moon, 400 * (10 / 1000)^0.4, about 63.4; the tolerance
        // of 2 leaves room for what the ship covers in a few frames at time zoom 20.
        foreach (var center in new[] { moon, lab.Planet })
        {
            lab.Host.RunUntil(() => orbit.centerNbody == center);
            lab.Host.Step(2);
            Assert.Equal(400 * Math.Pow(0.01, 0.4), StateVector.Between(moon, ship).Position.magnitude, 2.0);
            Assert.Equal(center.mass, orbit.GetMu());
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_corrected_speed_passes_the_moon_at_the_wanted_distance(bool onRails)
    {
        var ship = onRails ? lab.OnRails(Transfer()) : lab.Ship(Transfer());
        // With evolution stopped, the frames stepped while waiting leave the ship where it was, so
        // its state can be compared with the start.
        lab.Engine.SetEvolve(false);
        var planner = new LunarCourseCorrection(ship, moon);
        var wanted = planner.ClosestApproach(Flight(maxTime: 600)) + 2;
        var (start, callbacks) = (StateVector.Of(ship), 0);

        planner.CorrectionCalcAsync(wanted, 0.1, Approach, maxTime: 600, _ => callbacks++);
        AwaitWorkers(planner);

        Assert.Equal((1, start), (callbacks, StateVector.Of(ship)));
        Assert.Empty(World.FindAll<LunarCourseCorrection.ThreadAdapter>());
        // Both cases go on from the saved start with the integrator, which then flies the
        // corrected velocity.
        lab.Engine.BodyOffRails(ship, start.Position, start.Velocity);
        lab.Engine.SetVelocityDoubleV3(ship, planner.GetCorrectionVelocity());
        lab.Advance(planner.correctionFinal!.timeAtApproach - lab.Now);
        Assert.Equal(wanted, StateVector.Between(moon, ship).Position.magnitude, 0.1);
    }

    [Fact]
    public void Trials_that_run_out_of_time_end_the_calculation_without_a_correction()
    {
        var ship = lab.Ship(Transfer());
        var planner = new LunarCourseCorrection(ship, moon);

        planner.CorrectionCalcAsync(10, 0.1, Approach, maxTime: 5, _ => Assert.Fail("There is no result."));
        AwaitWorkers(planner);

        // Without a result the getter hands back the ship's present velocity.
        Assert.Equal(StateVector.Of(ship).Velocity, planner.GetCorrectionVelocity());
        Assert.Contains("Course correction failed to determine a result", lab.Host.Problems);
    }

    [Fact]
    public void A_flight_that_stops_exactly_at_its_end_time_has_found_nothing()
    {
        // With everything on rails, the copy's clock moves in exact steps.
        lab.Engine.BodyOnRails(lab.Planet, lab.Add(0, new FixedObject()));
        var planner = new LunarCourseCorrection(lab.Add(0, new FixedObject()), moon);
        // The clock must stand at zero before Flight copies the world, because the end time of 4
        // is measured on the copy's clock.
        lab.Engine.SetPhysicalTime(0);
        var flight = Flight(maxTime: 4);

        planner.ClosestApproachAsync(flight, _ => { });
        AwaitWorkers(planner);

        Assert.Equal((4, -1), (flight.timeAtApproach, flight.distance));
    }

    /// <summary>An ellipse that crosses the moon's orbit a little ahead of the moon.</summary>
    private OrbitUniversal Transfer() => lab.Conic(180, 0.8);

    private LunarCourseCorrection.CorrectionData Flight(double maxTime) =>
        new() { gravityState = lab.Engine.GetGravityStateCopy(), approachDistance = Approach, maxPhysTime = maxTime };

    /// <summary>
    /// Steps one frame per poll, and fails the test if the planner has not finished within a
    /// minute. One more frame follows before the caller looks at the scene.
    /// </summary>
    private void AwaitWorkers(LunarCourseCorrection planner)
    {
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                lab.Host.Step();
                return planner.CalculationUpdate();
            },
            TimeSpan.FromMinutes(1)));
        lab.Host.Step();
    }
}
