/*
 * Draws orbits with the renderer, segment and predictor components and checks the resulting
 * points. Relative carries a scene point back to physics space around the planet, and
 * AssertOnConic tests it against the conic equation. The lab and the line are fields, which xUnit
 * creates anew for each test case, and Dispose closes the lab afterwards.
 */
namespace Apsis.Orbital.Tests;

/// <summary>The lines are checked in a scene that turns, shifts and scales the physics space.</summary>
public sealed class OrbitLineTests : IDisposable
{
    /// <summary>
    /// With a factor of 2, lengths entered in world units are twice the physics ones, so orbits
    /// entered with p = 120 are checked against p = 60.
    /// </summary>
    private readonly OrbitLab lab = new(new Orrex { useTransform = true, physToWorldFactor = 2 });
    private readonly LineRenderer line = new();

    public OrbitLineTests() => lab.Engine.SceneObject.At(7, 8, 9).Turned(20, 30, 40).Scaled(0.5f);

    public void Dispose() => lab.Dispose();

    [Theory]
    [InlineData("universal", 0.5)]
    [InlineData("universal", 2)]
    [InlineData("ellipse", 0.5)]
    [InlineData("hyperbola", 2)]
    public void A_renderer_draws_its_parents_conic(string kind, float ecc)
    {
        var center = lab.Planet.SceneObject;
        // The three forms describe conics of the same p: 160 * (1 - 0.25) = 120 for the ellipse
        // and 40 * (1 + 2) = 120 for the hyperbola.
        Component orbit = kind switch
        {
            "ellipse" => new OrbitEllipse { centerObject = center, ecc = ecc, a = 160 },
            "hyperbola" => new OrbitHyper { centerObject = center, ecc = ecc, perihelion = 40, r_initial = 100 },
            _ => lab.Conic(120, ecc, phase: 80),
        };
        lab.Add(0, orbit, new SceneObject("Path", line, new OrbitRenderer()));

        lab.Host.Step(3);

        Assert.Equal(100, line.PositionCount);
        // A closed orbit repeats its first point exactly at the end; an open one must not.
        Assert.Equal(ecc < 1, line.Positions[0] == line.Positions[^1]);
        AssertOnConic(line, p: 60, ecc);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Segments_run_between_the_body_and_the_destination(bool retrograde)
    {
        var ship = lab.Ship(lab.Conic(120, 0.5, phase: 300)).SceneObject;
        var goal = lab.Ship(lab.Conic(120, 0.5, phase: 80)).SceneObject;
        var (center, predicted) = (lab.Planet.SceneObject, new LineRenderer());
        SceneObject.Create(
            "Segment",
            line,
            new OrbitSegment { body = ship, centerBody = center, destination = goal, retrograde = retrograde });
        SceneObject.Create("Predictor", new LineRenderer(), new SceneObject("Arc", predicted), new OrbitPredictor
        {
            body = ship,
            centerBody = center,
            showSegment = true,
            segmentEnd = goal,
            segementLineR = predicted,
            retrograde = retrograde,
        });

        lab.Host.Step(3);

        foreach (var arc in new[] { line, predicted })
        {
            // The drawn points follow the counterclockwise sense in both cases, so a retrograde
            // segment starts at the goal and ends at the ship.
            var (first, last) = retrograde ? (goal, ship) : (ship, goal);
            Near.Equal(first.Transform.Position, arc.Positions[0], 0.01);
            Near.Equal(last.Transform.Position, arc.Positions[^1], 0.01);
            AssertOnConic(arc, p: 60, ecc: 0.5);
        }
    }

    [Fact]
    public void A_predictor_follows_a_scripted_state_from_ellipse_to_hyperbola()
    {
        var predictor = new OrbitPredictor { centerBody = lab.Planet.SceneObject, hyperDisplayRadius = 150 };
        // The predictor names no body; the flags make it take position and velocity from the
        // setters, and they are set before the component enters the scene.
        predictor.SetFromScriptFlags(posFlag: true, velFlag: true);
        lab.Engine.SetEvolve(false);
        SceneObject.Create("Path", line, predictor);

        foreach (var ecc in new[] { 0.3, 1.8 })
        {
            // The script state is absolute and already in physics units, so the planet's state is
            // added and p is not doubled.
            var (r, v) = StateVector.Of(lab.Planet) + Newton.OnConic(60, ecc, 25);
            predictor.SetPosition(r);
            predictor.SetVelocity(v);
            lab.Host.Step();
            Assert.Equal(ecc < 1, line.Loop);
            AssertOnConic(line, p: 60, ecc);
        }

        // The hyperbola is drawn last, and its line must begin at the display radius.
        Assert.Equal(150, Relative(line.Positions[0]).magnitude, 0.01);
    }

    [Fact]
    public void Spikes_drop_from_evenly_spaced_points_to_the_plane()
    {
        var ship = lab.Ship(lab.Conic(120)).SceneObject;
        SceneObject.Create(
            "Path",
            line,
            new OrbitPredictor { body = ship, centerBody = lab.Planet.SceneObject, numPlaneProjections = 4 });

        lab.Host.Step();

        var points = line.Positions.ToArray();
        // The count fits 100 curve points plus two for each of the 4 spikes: the foot on the plane
        // and the return to the curve. A spike follows every 25 curve points, so the feet are 27
        // apart.
        Assert.Equal(108, points.Length);
        Assert.Equal([1, 28, 55, 82], Enumerable.Range(0, 108).Where(i => points[i].Z == 0));
        Assert.Equal(points[27] with { Z = 0 }, points[28]);
    }

    /// <summary>
    /// Undoes the mapping in reverse order: first the scene transform, then the factor 2, and last
    /// the planet's offset.
    /// </summary>
    private Vector3d Relative(Vector3 point) =>
        lab.Engine.UnmapFromScene(point) / 2 - StateVector.Of(lab.Planet).Position;

    private void AssertOnConic(LineRenderer drawn, double p, double ecc)
    {
        Assert.Empty(lab.Host.Problems);
        // On a conic with periapsis along +x, r = p / (1 + ecc * cos(nu)) and x = r * cos(nu), so
        // r + ecc * x equals p at any point.
        Assert.All(drawn.Positions.ToArray().Select(Relative), r => Assert.Equal(p, r.magnitude + ecc * r.x, 0.05));
    }
}
