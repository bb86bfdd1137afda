/*
 * Checks what engines do with thrust and fuel, at three levels: a bare rocket engine asked
 * directly for its acceleration, a lander steered in a played level, and an obstacle that sets its
 * own engine from where it stands. The first and last load only the objects they need into a
 * headless host.
 */
namespace Apsis.Game.Tests;

public sealed class ProbeEngineTests
{
    [Fact]
    public void A_prediction_feels_the_thrust_but_burns_no_fuel()
    {
        using var host = new HeadlessHost();
        var engine = new SimpleRocketEngine { burnRate = 2, thrust = 3, fuelLevel = 10 };
        host.Load(new SceneObject("Engine", new Orrex().As(out var orrex)), new SceneObject("Motor", engine));
        engine.SetThrustAxis(Vector3.Up);
        engine.SetEngine(true);
        var (start, mass, prediction) = (orrex.GetPhysicalTime(), 0.0, new GravityState(orrex.worldState));

        Assert.Equal(3, engine.acceleration(start + 1, prediction, ref mass).y);
        Assert.Equal(0, engine.acceleration(start + 3, prediction, ref mass).y);
        Assert.Equal(10f, engine.GetFuel());

        // Given the world's own state instead of a copy, the same call draws fuel. One unit of
        // time takes 4 of the 10, so the tank is dry at 2.5: hence thrust at 1 and none at 3, in
        // the prediction too.
        engine.acceleration(start + 1, orrex.worldState, ref mass);
        Assert.Equal(6f, engine.GetFuel(), 1e-4f);
        engine.acceleration(start + 3, orrex.worldState, ref mass);
        Assert.Equal(0f, engine.GetFuel());
    }

    /// <summary>
    /// The lander flies up, so stick down is braking. The boost is read from the length of the
    /// thrust axis: 1 along the flight, 1.25 across it, 2 against it.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(1f, 0f, 1.25f)]
    [InlineData(0f, -1f, 2f)]
    public void A_lander_thrusts_the_harder_the_more_it_brakes(float x, float y, float boost)
    {
        using var pilot = Fixture.Play(
            """{ "type": "Moon", "position": [0, 90], "objective": "Land" }""", """{ "type": "Lander" }""");
        pilot.Launch(0, 100);
        var probe = pilot.WaitForProbe()!;
        pilot.Wait(1f);
        pilot.Steer(new Vector2(x, y));
        pilot.Host.Step();
        Assert.Equal(boost, probe.rocketEngine.thrustAxis.Length(), 0.02f);
    }

    /// <summary>
    /// The rows fit a thrust of distance over 500, capped at 10: 9000 would otherwise give 18. At
    /// 100 the engine stays off. The push is a quarter turn anticlockwise from the line out of the
    /// origin.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, false, 0.2f)]
    [InlineData(0f, 1000f, true, 2f)]
    [InlineData(0f, 9000f, true, 10f)]
    public void An_obstacle_is_pushed_round_the_origin(float x, float y, bool isOn, float thrust)
    {
        using var host = new HeadlessHost();
        host.Load(
            new SceneObject("Engine", new Orrex()),
            new SceneObject(
                "Obstacle", new SimpleRocketEngine().As(out var engine), new ProbeThrustVectorObstacle()).At(x, y));
        Assert.Equal(isOn, engine.engineOn);
        Assert.Equal(thrust, engine.thrust, 1e-4);
        Assert.Equal(90f, Vector2.SignedAngle(new Vector2(x, y), engine.thrustAxis.XY), 1e-3f);
    }
}
