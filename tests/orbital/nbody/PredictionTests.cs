/*
 * Checks the trajectory prediction and what is drawn from it: the line, its time marks and the
 * markers where two paths cross. The engine computes a future up to trajectoryTime ahead, and
 * Trajectory components placed under a body by Path show it. Most bodies here are massless and
 * move in straight lines, so the expected points are simple sums of start, speed and time. The
 * prediction needs host time to catch up, so a test runs the host before it reads a result.
 */
namespace Apsis.Orbital.Tests;

public sealed class PredictionTests : EngineTest
{
    [Fact]
    public void The_prediction_leaves_the_world_its_orbits_fuel_and_callbacks_alone()
    {
        var sun = Anchor(1000);
        var rocket = new OneStageEngine { engineOn = true, massEmpty = 1, massFuel = 9, burnRate = 1, thrust = 5 };
        var (planet, ship) = (Satellite("Planet", sun, 10), Satellite("Ship", sun, 20, onRails: false, rocket));
        Start(new Orrex { trajectoryPrediction = true, trajectoryTime = 3 }, sun, planet, ship);
        var calls = 0;
        foreach (var body in new[] { planet, ship })
        {
            // The maneuvers at 2 lie inside the horizon of 3, so the prediction has to pass
            // through both without calling onExecuted or altering the real bodies.
            Engine.AddManeuver(
                new() { nbody = body, worldTime = 2, velChange = Vector3.UnitZ, onExecuted = _ => calls++ });
        }

        // The snapshot must be taken before the restart, as it is the measure of whether the
        // prediction leaked into the world.
        var before = World.Bodies.ToArray();
        Engine.TrajectoryRestart();
        Host.RunUntil(Engine.TrajectoryUpToDate);
        var prediction = Engine.trajectoryState!;
        // Placing the bodies on rails again for time 0 would expose a real orbit that the
        // predicted maneuver had changed, even if the stored state still looked right.
        World.MoveFixedBodies(0);

        Assert.Equal(before, World.Bodies.ToArray());
        Assert.Equal((0, 9, 0), (World.time, rocket.GetFuel(), calls));

        Engine.SetTrajectoryPrediction(false);
        // The world now lives through the same span for real, from 0 to the prediction's end; only
        // this run may raise calls to 2.
        Engine.EvolveByTimestep(prediction.time);
        Assert.Equal(2, calls);
        Assert.All([planet, ship], body =>
            AssertNear(PositionOf(body), prediction.GetPhysicsPositionDouble(body), 0.03));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_line_runs_from_the_body_to_the_horizon_and_follows_a_change(bool movePosition)
    {
        // At speed 1 with a horizon of 5, the line at time 3 has to run from x = 3 to x = 8.
        var ship = Body("Ship", 0, velocity: Vector3.UnitX, parts: Path(new Trajectory { maxPoints = 20 }));
        Start(new Orrex { trajectoryPrediction = true, trajectoryTime = 5 }, ship);
        var line = ship.GetInChildren<LineRenderer>()!;
        Play(3);
        Assert.Equal(20, line.PositionCount);
        AssertNear(new Vector3d(3, 0, 0), line.Positions[0], 0.11);
        AssertNear(new Vector3d(8, 0, 0), line.Positions[^1], 0.11);

        if (movePosition)
        {
            Engine.SetPositionDoubleV3(ship, new Vector3d(0, 9, 0));
        }
        else
        {
            ship.Velocity = Vector3.UnitY;
        }

        Play(2);
        // At time 5 the horizon is 10, which is 7 after the change. The moved ship ends at (0 + 7,
        // 9); the turned one stays at x = 3 and climbs to y = 7.
        AssertNear(movePosition ? new Vector3d(7, 9, 0) : new Vector3d(3, 7, 0), line.Positions[^1], 0.11);
    }

    [Fact]
    public void Time_marks_are_labelled_and_dropped_as_the_body_passes()
    {
        var markers = new SceneObject("Markers");
        var canvas = new SceneObject("Canvas", new RectTransform(), new Canvas());
        var trajectory = new Trajectory
        {
            minVertexDistance = 0.001f,
            timeMarkerTemplate = new Template(() => new SceneObject("Marker")),
            textTemplate = new Template(() => new SceneObject("Time", new RectTransform(), new Label())),
        };
        var engine = new Orrex { trajectoryPrediction = true, trajectoryTime = 5 };
        (engine.markerParent, engine.trajectoryCanvas) = (markers, canvas);
        _ = new SceneObject("Engine", engine, markers, canvas);
        Start(engine, Body("Ship", 0, velocity: Vector3.UnitX, parts: Path(trajectory)));

        Play(2.5);

        // At 2.5 the horizon is 7.5, so the marks at 4 and 6 remain and the one at 2 has been
        // passed.
        Assert.Equal(["4.0", "6.0"], canvas.GetAllInChildren<Label>().Select(label => label.Text));
        AssertNear(new Vector3d(4, 0, 0), markers.Transform.GetChild(0).Position, 0.01);
        AssertNear(Vector3d.UnitX, markers.Transform.GetChild(0).Forward, 1e-5);

        Engine.SetTrajectoryPrediction(false);
        Host.Step();
        Assert.Equal(0, markers.Transform.ChildCount);
    }

    [Theory]
    [InlineData(3f, "Intercept")]
    [InlineData(1f, "Rendezvous")]
    public void Crossing_paths_get_one_marker_by_how_closely_their_times_match(float allowedGap, string symbol)
    {
        var (ship, target) = (new Trajectory { recordData = true }, new Trajectory { recordData = true });
        // Both paths go through the origin, the ship at 2 and the target at 4, so dT is 2 - 4 =
        // -2. That gap is within 3 and gives the intercept symbol; it exceeds 1 and gives the
        // rendezvous symbol.
        Start(
            new Orrex { trajectoryPrediction = true, trajectoryTime = 6 },
            Body("Ship", 0, new(-2, -2, 0), new(1, 1, 0), Path(ship)),
            Body("Target", 0, new(-4, 4, 0), new(1, -1, 0), Path(target)));
        Host.Run(2);
        var intercepts = Engine.SceneObject.Add(new TrajectoryIntercepts
        {
            spaceship = ship,
            target = target,
            interceptSymbol = new Template(() => new SceneObject("Intercept")),
            rendezvousSymbol = new Template(() => new SceneObject("Rendezvous")),
        });

        intercepts.ComputeAndMarkIntercepts(0.1f, 1, allowedGap);

        Assert.Equal(-2, Assert.Single(intercepts.GetIntercepts()).dT, 0.2);
        AssertNear(Vector3d.Zero, Platform.World.FindNamed(symbol)!.Transform.Position, 0.15);
    }

    private static SceneObject Path(Trajectory trajectory) => new("Path", new LineRenderer(), trajectory);
}
