/*
 * Checks the catalogue of three-body solutions in SolutionServer, and the ThreeBodySolution
 * component that plays one in the engine. To test periodicity, StartOf reads a solution's start as
 * complex numbers and ClosestReturn follows it with TaylorTriple, independently of the engine,
 * until it comes back. The remaining tests run the component in a scene, mostly built by
 * StartScene, and look at the logged problems or at how a body moves.
 */
namespace Apsis.Orbital.Tests;

public sealed class ThreeBodyTests : EngineTest
{
    /// <summary>The tolerances follow each table's digits, and the instability that magnifies their error.</summary>
    [Theory]
    [InlineData("Figure Eights", 19, 2e-3)]
    [InlineData("Choreographies", 15, 2e-2)]
    [InlineData("Lagrange", 11, 1e-7)]
    [InlineData("BrouckeA", 16, 1e-5)]
    [InlineData("BrouckeR", 13, 1e-4)]
    [InlineData("Henon", 16, 1e-5)]
    public void Every_solution_is_its_own_and_returns_to_its_start(string set, int count, double tolerance)
    {
        var names = SolutionServer.Instance.GetSolutionNamesForSet(set)!;
        var starts = names.ToDictionary(name => name, name => StartOf(set, name));

        // Position times speed squared does not change when an orbit is merely scaled.
        var shapes = starts.Values.Select(s => Math.Round(s[0].Magnitude * Math.Pow(s[3].Magnitude, 2), 7));
        // A scaled copy gives the same number: with lengths times 4 the speeds halve, and 4 times
        // a quarter is 1. Two names for one solution therefore leave fewer distinct values than
        // the count.
        Assert.Equal(count, shapes.Distinct().Count());
        Assert.All(starts, start =>
            Assert.InRange(ClosestReturn(start.Value, tolerance, upToRotation: set == "Henon"), 0, tolerance));
    }

    [Theory]
    [InlineData("Henon", "H17", "Solution number 17 out of range")]
    [InlineData("BrouckeR", "Rx", "Solution string x not of the form R<1-13>")]
    [InlineData("Choreographies", "Goggles", "Solution name Goggles not found.")]
    [InlineData("Lagrange", "E=2", "Solution string 2 not of the form E=<0..1>")]
    public void An_unknown_solution_is_refused(string set, string name, string error)
    {
        StartScene(set, name);
        // The particular reason has to come before the general message. Take leaves room for
        // further problems after these two.
        Assert.Equal([error, $"Could not find set {set} soln={name}"], Host.Problems.Take(2));
    }

    [Fact]
    public void The_component_runs_a_solution_in_the_engine()
    {
        var bodies = StartScene("BrouckeA", "A1");
        var start = PositionOf(bodies[1]);
        Host.Run(Math.PI);
        // Halfway round, the body must have moved; otherwise one that stood still would pass the
        // check of its return.
        Assert.True(Vector3d.Distance(start, PositionOf(bodies[1])) > 0.1);

        Host.Run(Math.PI);
        AssertNear(start, PositionOf(bodies[1]), 0.02);
        // StartScene sets no algorithm on the engine.
        Assert.Equal(Orrex.Algorithm.AZTRIPLE, Engine.algorithm);
    }

    [Fact]
    public void Without_an_engine_the_component_says_so_once_and_idles()
    {
        Host.Load(new SceneObject("Solution", new ThreeBodySolution()));
        Host.Run(0.1);

        // The list must hold exactly one entry, so a message repeated in later frames fails.
        Assert.Equal(["No Orrex in scene"], Host.Problems);
    }

    private static Complex[] StartOf(string set, string name)
    {
        // GetData fills one row per body. The algorithm and scale have to be passed by reference
        // but are not used here, and the third column is dropped because TaylorTriple works in a
        // plane.
        var (x, v, algorithm, scale) = (new double[3, 3], new double[3, 3], Orrex.Algorithm.AZTRIPLE, 1f);
        Assert.True(SolutionServer.Instance.GetData(set, name, x, v, ref algorithm, ref scale));
        return [.. Rows(x), .. Rows(v)];

        static IEnumerable<Complex> Rows(double[,] table) =>
            Enumerable.Range(0, 3).Select(i => new Complex(table[i, 0], table[i, 1]));
    }

    /// <summary>How near to its start the orbit crosses the plane that lies across its path there.</summary>
    private static double ClosestReturn(Complex[] start, double goodEnough, bool upToRotation)
    {
        var triple = new TaylorTriple(start[..3], start[3..]);
        // The time counts from the start of the present step, and the series behind it hold only
        // between Expand and the next Advance.
        Complex[] Offset(double time)
        {
            var state = triple.StateAt(time);
            // Turns the whole state so that the second body lies in its starting direction. If it
            // started at 30 degrees and is now at 50, everything turns back by 20, and an orbit
            // that closes in a turned position counts as closed.
            var turn = upToRotation ? Complex.FromPolarCoordinates(1, start[1].Phase - state[1].Phase) : 1;
            return [.. state.Zip(start, (now, then) => now * turn - then)];
        }

        // Zip stops at the shorter list, so just the three position offsets are projected on the
        // starting velocities. The sum changes sign where the orbit crosses the plane.
        double Side(double time) =>
            Offset(time).Zip(start[3..], (moved, v) => (moved * Complex.Conjugate(v)).Real).Sum();

        var closest = double.MaxValue;
        for (var time = 0.0; time < 100 && closest > goodEnough;)
        {
            var step = triple.Expand();
            // The orbit starts on the plane itself, so the first step is left out.
            if (time > 0 && Side(0) * Side(step) < 0)
            {
                // The largest of the six offsets counts, so velocities have to match as well as
                // positions.
                closest = Math.Min(closest, Offset(Root(Side, step)).Max(part => part.Magnitude));
            }

            triple.Advance(step);
            time += step;
        }

        return closest;
    }

    /// <summary>
    /// Bisection, which needs opposite signs at 0 and at high. Forty halvings narrow a step of 0.1
    /// to about 1e-13.
    /// </summary>
    private static double Root(Func<double, double> function, double high)
    {
        var low = 0.0;
        for (var i = 0; i < 40; i++)
        {
            var middle = (low + high) / 2;
            (low, high) = function(low) * function(middle) > 0 ? (middle, high) : (low, middle);
        }

        return low;
    }

    private NBody[] StartScene(string set, string name)
    {
        NBody[] bodies = [Body("A", 1f, Vector3.UnitX), Body("B", 1f, Vector3.UnitY), Body("C", 1f)];
        var engine = new Orrex();
        new SceneObject("Engine", engine).Add(new ThreeBodySolution
        {
            solutionSet = set,
            solutionName = name,
            body1 = bodies[0].SceneObject,
            body2 = bodies[1].SceneObject,
            body3 = bodies[2].SceneObject,
        });
        Start(engine, bodies);
        return bodies;
    }
}
