/*
 * Looks up the chosen solution when the component is created and copies its start into three NBody
 * components before they are registered. The engine takes over the solution's integrator, and the
 * first physics step then switches evolution on.
 */
namespace Apsis.Orbital;

/// <summary>Starts three bodies of unit mass on a periodic solution, under the integrator that suits it.</summary>
public sealed class ThreeBodySolution : Component
{
    public string solutionSet = "";
    public string solutionName = "";
    public SceneObject? body1, body2, body3;

    private Orrex? engine;
    /// <summary>
    /// Makes the switch-on happen once, so evolution that is turned off later is not restarted from
    /// here.
    /// </summary>
    private bool running;

    /// <summary>Takes effect when the bodies are registered.</summary>
    public void SetBodies(NBody[] bodies)
    {
        // The new arrays are all zeros, which supplies the components that a solution leaves
        // unwritten, such as z. AZTRIPLE likewise stands when a solution picks no integrator.
        var (x, v, algorithm, scale) = (new double[3, 3], new double[3, 3], Orrex.Algorithm.AZTRIPLE, 1f);
        if (!SolutionServer.Instance.GetData(solutionSet, solutionName, x, v, ref algorithm, ref scale))
        {
            Log.Error($"Could not find set {solutionSet} soln={solutionName}");
            return;
        }

        // This method is public and may run before HandleCreate has stored the engine.
        engine ??= Orrex.Required;
        for (var i = 0; i < 3; i++)
        {
            bodies[i].vel = Row(v, i);
            // Both are written because NBody.InitPosition reads the transform in dimensionless
            // scenes and initialPos under other units.
            bodies[i].Transform.Position = bodies[i].initialPos = Row(x, i) * engine.physToWorldFactor;
        }

        engine.algorithm = algorithm;
    }

    protected override void HandleCreate()
    {
        engine = Orrex.Instance;
        if (engine is null)
        {
            Log.Error("No Orrex in scene");
        }
        else if (FindBodies() is { } bodies)
        {
            SetBodies(bodies);
            if (engine.massScale != 1f)
            {
                Log.Error("Three body solutions will not work as expected when massScale != 1");
            }
        }
    }

    protected override void HandlePhysicsStep()
    {
        if (!running)
        {
            running = true;
            engine.OrNull?.SetEvolve(true);
        }
    }

    private static Vector3 Row(double[,] table, int body) =>
        new((float)table[body, 0], (float)table[body, 1], (float)table[body, 2]);

    /// <summary>
    /// The order matters: body1 receives row 0 of the solution's tables, body2 row 1 and body3 row
    /// 2.
    /// </summary>
    private NBody[]? FindBodies()
    {
        if (!body1.IsAlive || !body2.IsAlive || !body3.IsAlive)
        {
            Log.Error("Require 3 SceneObjects with NBody scripts. ");
            return null;
        }

        NBody?[] bodies = [body1.Get<NBody>(), body2.Get<NBody>(), body3.Get<NBody>()];
        // Only the first gap is reported, counting from 0, so a body2 without an NBody is logged
        // as body 1.
        if (Array.IndexOf(bodies, null) is >= 0 and var missing)
        {
            Log.Error($"Body {missing} does not have an NBody script attached.");
            return null;
        }

        return bodies!;
    }
}
