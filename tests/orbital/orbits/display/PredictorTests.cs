/*
 * Checks what depends on an OrbitPredictor: markers at orbit points, redraw scheduling and its
 * error report, together with the arrows for maneuvers. Predict attaches a predictor to the shared
 * line for a body around the lab's planet, and OrbitPoint markers refer to that predictor. The
 * host is stepped to let predictor and marker settle before positions are read. Tests that compare
 * scene positions directly switch drifting off, so that the planet stays at the origin.
 */
using static Apsis.Orbital.OrbitPoint;

namespace Apsis.Orbital.Tests;

public sealed class PredictorTests
{
    private readonly LineRenderer line = new();

    /// <summary>
    /// With p = 60 the distance is 60 at phases 90 and 270, so the altitude counts from the centre
    /// here. The periapsis lies 30 degrees past the ascending node, which puts the nodes at 330 and
    /// 150.
    /// </summary>
    [Theory]
    [InlineData(PointType.PERIAPSIS, 0, 0)]
    [InlineData(PointType.APOAPSIS, 0, 180)]
    [InlineData(PointType.ALTITUDE_1ST, 60, 90)]
    [InlineData(PointType.ALTITUDE_2ND, 60, 270)]
    [InlineData(PointType.ASCENDING_NODE, 0, 330)]
    [InlineData(PointType.DESCENDING_NODE, 0, 150)]
    [InlineData(PointType.PHASE, 225, 225)]
    public void The_ship_reaches_a_marker_at_the_time_it_gives(PointType type, double data, double phase)
    {
        using var lab = new OrbitLab();
        var ship = lab.Ship(lab.Conic(60, 0.5, phase: 45, tilt: 40, periapsis: 30));
        var marker = new OrbitPoint { orbitPredictor = Predict(lab, ship), pointType = type, pointData = data };
        var markerBody = lab.Add(0, marker);
        lab.Host.Step(3);
        // The marker's state is taken before time advances, because the marker may move on with
        // later predictions.
        var point = lab.StateOf(markerBody);

        lab.Advance(marker.TimeToOrbitPoint(ship));

        Near.Equal(point, lab.StateOf(ship), 2e-3);
        Assert.True(NUtils.FloatEqualMod360((float)phase, marker.GetPhase(), 0.05));
    }

    [Fact]
    public void A_marker_follows_a_change_of_the_orbit()
    {
        using var lab = new OrbitLab(drifting: false);
        var ship = lab.Ship(lab.Conic(60, 0.5));
        var marker = SceneObject.Create("Apoapsis", new OrbitPoint { orbitPredictor = Predict(lab, ship) });
        lab.Host.Step(3);

        // The ship is at periapsis, 40 from the centre. This is the vis-viva speed for a = 100, so
        // the new apoapsis is 200 - 40 = 160.
        ship.Velocity = ship.Velocity.Normalized * MathF.Sqrt(OrbitLab.Mu * (2f / 40 - 1f / 100));
        lab.Host.Step(3);

        Assert.Equal(160, marker.Transform.Position.Length(), 0.1);
    }

    [Fact]
    public void A_timed_marker_shows_where_a_body_will_be()
    {
        using var lab = new OrbitLab(drifting: false);
        var (ship, other) = (lab.Ship(lab.Conic(60)), lab.Ship(lab.Conic(90, 0.3, tilt: 20)));
        var marker = new OrbitPoint { orbitPredictor = Predict(lab, ship), pointType = PointType.FIXED_TIME };
        SceneObject.Create("Later", marker);
        lab.Host.Step();

        // The marker is timed for a body other than the one its predictor follows, and must show
        // where that body will be 30 later.
        marker.SetTime(other, 30);
        lab.Advance(30);

        Near.Equal(StateVector.Of(other).Position, marker.Transform.Position, 0.02);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(180)]
    public void A_marker_is_dragged_towards_the_mouse_and_stays_there(double tilt)
    {
        using var lab = new OrbitLab(drifting: false);
        var camera = SceneObject.Create("Camera").At(0, 0, -200).Add<Camera>();
        var predictor = Predict(lab, lab.Ship(lab.Conic(60, 0.5, tilt: tilt)));
        var marker = SceneObject.Create(
            "Handle", new OrbitPoint { orbitPredictor = predictor, pointType = PointType.PHASE_FROM_MOUSE });

        // The mouse points at 20 on the y axis, well inside the orbit, so only its direction
        // counts. The orbit crosses +y at distance p = 60, at phase 90 or, when tilted by 180, at
        // 270.
        lab.Host.PressMouse(camera.WorldToScreenPoint(new(0, 20, 0)).XY);
        lab.Host.Step(3);
        // The button is released before the mouse moves away; otherwise the marker would go on
        // following it.
        lab.Host.ReleaseMouse();
        lab.Host.MoveMouse(Vector2.Zero);
        lab.Host.Step(3);

        Near.Equal(new(0, 60, 0), marker.Transform.Position, 0.1);
    }

    [Theory]
    [InlineData(1, false, 8)]
    [InlineData(4, false, 2)]
    [InlineData(1, true, 0)]
    public void Redraws_are_saved_by_slots_and_by_unchanged_rails(int interval, bool lendOrbit, int redraws)
    {
        using var lab = new OrbitLab(
            new Orrex { orbitPredictorInterval = interval, orbitPredictorKeplerOpt = lendOrbit }, drifting: false);
        var ship = lab.OnRails(lab.Conic(60));
        Predict(lab, ship);
        // These steps get the first drawing out of the way, so that the count covers only the
        // steady state.
        lab.Host.Step(4);

        // In 8 frames an interval of 4 leaves 2 redraws, and an unchanged orbit on rails needs
        // none with the Kepler option.
        Assert.Equal(redraws, CountRedraws(frames: 8));

        // The impulse changes the orbit, so even the case that stood still must redraw once within
        // an interval.
        lab.Engine.ApplyImpulse(ship, Vector3.UnitY);
        Assert.Equal(1, CountRedraws(frames: interval));

        int CountRedraws(int frames) => Enumerable.Range(0, frames).Count(_ =>
        {
            // Emptying the line before a frame reveals a redraw: points are there afterwards only
            // if the predictor wrote them again.
            line.PositionCount = 0;
            lab.Host.Step();
            return line.PositionCount > 0;
        });
    }

    [Fact]
    public void A_predictor_that_lacks_its_centre_says_so_once_and_idles()
    {
        using var lab = new OrbitLab();
        SceneObject.Create("Path", line, new OrbitPredictor { body = lab.Ship(lab.Conic(60)).SceneObject });

        lab.Host.Step(3);

        // Three frames pass but the message appears once, so the missing centre is not reported
        // again on each frame.
        Assert.Equal(["Center body is null Path"], lab.Host.Problems);
    }

    [Fact]
    public void Arrows_show_the_first_four_maneuvers()
    {
        using var lab = new OrbitLab();
        var arrow = new Template(() => new SceneObject(
            "Arrow", new SceneObject("Shaft", new LineRenderer()), new SceneObject("Head", new MeshRenderer())));
        var arrows = SceneObject.Create("Arrows")
            .Add(new ManeuverRenderer { maneuverArrowTemplate = arrow, lineLengthScale = 2 });
        var burn = new Maneuver { physPosition = new(1, 1, 0), velChange = new(0, 3, 0) };

        // Five maneuvers give four arrows, and the next call replaces these instead of adding to
        // them, which leaves a single head.
        arrows.ShowManeuvers([.. Enumerable.Repeat(burn, 5)]);
        Assert.Equal(4, arrows.GetAllInChildren<LineRenderer>().Count);
        arrows.ShowManeuvers([burn]);

        var head = Assert.Single(arrows.GetAllInChildren<MeshRenderer>()).Transform;
        // The shaft runs from the burn position along the velocity change times lineLengthScale: 1
        // + 3 * 2 = 7. The head sits at its end and faces the same way.
        Assert.Equal([new(1, 1, 0), new(1, 7, 0)], arrows.GetInChildren<LineRenderer>()!.Positions.ToArray());
        Near.Equal(new StateVector(new(1, 7, 0), Vector3d.UnitY), new(head.Position, head.Forward), 1e-5);
    }

    private OrbitPredictor Predict(OrbitLab lab, NBody body) => SceneObject.Create("Path", line)
        .Add(new OrbitPredictor { body = body.SceneObject, centerBody = lab.Planet.SceneObject });
}
