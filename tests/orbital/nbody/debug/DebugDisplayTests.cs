/*
 * Runs the debug displays without a window and checks what they log, draw or return as text. The
 * distance and comparison tests build their bodies in an OrbitLab and step its host so that the
 * components can start and update; the graph needs only a bare host. Expected numbers follow from
 * the inputs by hand.
 */
namespace Apsis.Orbital.Tests;

public sealed class DebugDisplayTests
{
    [Fact]
    public void The_distance_is_logged_at_the_start_and_on_a_key_in_every_unit()
    {
        // The entered 8 becomes 16 at lengthScale 2, and 8 km is 8000 m. Evolution is off, so the
        // report on the key repeats the numbers of the one at the start.
        using var lab = new OrbitLab(
            new Orrex { units = GravityScaler.Units.ORBITAL, lengthScale = 2, evolveAtStart = false });
        SceneObject.Create("Distance", new OXDistance { body1 = lab.Ship(lab.Conic(8)), body2 = lab.Planet });

        lab.Host.Step();
        lab.Host.Press(Key.D);

        var reports = lab.Host.Logs.Where(entry => entry.Text.StartsWith("distance = 16.000\n OX units  8\n")).ToList();
        Assert.Equal(2, reports.Count);
        Assert.Contains("In meters=8000 ", reports[0].Text);
    }

    [Fact]
    public void A_graph_moves_its_pens_with_time_and_value()
    {
        using var host = new HeadlessHost();
        var pen = new Template(() => new SceneObject("Pen", new TrailRenderer()));
        host.Load(new SceneObject("Graph", new OXGraph { trailTemplate = pen, timeScale = 3 }, new Camera()));
        var graph = OXGraph.Instance()!;

        graph.NewGraphLine(Color.White, scale: 1, offset: -1);
        graph.SetValue(graph.NewGraphLine(Color.White, scale: 2, offset: 10), 4);
        host.Run(1);

        // A pen stands at x = time * timeScale and y = value * scale + offset. The second line
        // gives 4 * 2 + 10 = 18; the first has no value set and stays at its offset, -1.
        var x = (float)Time.Now * 3;
        var pens = graph.GetAllInChildren<TrailRenderer>().Select(trail => trail.Transform.Position);
        Assert.Equal([new(x, -1, 0), new(x, 18, 0)], pens);
    }

    [Fact]
    public void Orbits_are_compared_element_by_element()
    {
        using var lab = new OrbitLab();
        var comparison = SceneObject.Create("Compare")
            .Add(new OXOrbitCompare { body1 = Predicted(0.25), body2 = Predicted(0.5) });

        lab.Host.Step();

        Assert.StartsWith("Orbit Diff Body vs Body\np  60.00 vs 60.00 delta=", comparison.GetOrbitDiff());
        // The last digit may be 4 or 5, so a difference that rounding leaves just short of -0.25
        // still matches.
        Assert.Matches(@"\ne  0.25 vs 0.50 delta=-0.2[45]", comparison.GetOrbitDiff());

        NBody Predicted(double ecc)
        {
            var body = lab.Ship(lab.Conic(60, ecc));
            var predictor = new OrbitPredictor { body = body.SceneObject, centerBody = lab.Planet.SceneObject };
            body.SceneObject.With(new SceneObject("Path", new LineRenderer(), predictor));
            return body;
        }
    }
}
