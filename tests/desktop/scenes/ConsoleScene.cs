/*
 * Runs a small orbit simulation beneath the developer console and, in each frame, writes whatever
 * the console's history has gained to standard output.
 */
using Apsis.Content;
using Apsis.Orbital;

namespace Apsis.Desktop.Tests;

/// <summary>A sun and a planet under the console, whose history is copied to the log as it grows.</summary>
internal sealed class ConsoleScene : Component
{
    /// <summary>
    /// Characters of the history already written. Growth from 40 to 55 prints the last 15 and sets
    /// this to 55; a history that became shorter would print nothing until it passed the old count.
    /// </summary>
    private int logged;

    public static void Start()
    {
        var sun = new NBody { mass = 1000f };
        var orbit = new OrbitUniversal { centerNbody = sun, evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN };
        SceneObject.Create(
            "Scene",
            new SceneObject("Camera", new Camera()).At(0f, 0f, -30f),
            new SceneObject("Engine", new Orrex(), new ConsoleScene()),
            new SceneObject("Sun", sun, Ball()).Scaled(4f),
            new SceneObject("Planet", new NBody(), orbit, Ball()),
            DeveloperConsole.Build());
    }

    protected override void HandleFrame()
    {
        var history = OXConsole.Instance()!.history;
        if (history.Length > logged)
        {
            Console.WriteLine(history[logged..]);
            logged = history.Length;
        }
    }

    private static MeshRenderer Ball() => new(Primitives.Sphere, Material.Unlit(Color.White));
}
