namespace Apsis.Platform;

/// <summary>
/// Loads scenes by name, always between two frames. Building a scene takes a few milliseconds, so a background load
/// builds nothing ahead: it only gives its caller a say in when the switch happens.
/// </summary>
public static class SceneLoader
{
    private static readonly Dictionary<string, Func<IEnumerable<SceneObject>>> Builders = [];
    private static readonly List<SceneLoad> Pending = [];

    static SceneLoader() => Statics.OnReset(() =>
    {
        Builders.Clear();
        Pending.Clear();
        (ActiveSceneChanged, SceneLoaded) = (null, null);
    });

    /// <summary>The former and the new scene, once the new one's objects are enabled and before they start.</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged;

    public static event Action<Scene, LoadMode>? SceneLoaded;

    /// <summary>Where spawned objects go. Before the first load it is a nameless, empty scene.</summary>
    public static Scene ActiveScene => World.ActiveScene;

    /// <param name="name">The name to load it by.</param>
    /// <param name="build">Makes the scene's top objects, dormant, afresh for each load.</param>
    public static void Register(string name, Func<IEnumerable<SceneObject>> build) => Builders[name] = build;

    /// <summary>Loads a scene before the next frame.</summary>
    public static void Load(string name, LoadMode mode = LoadMode.Single) =>
        LoadInBackground(name, mode).Progress = SceneLoad.Ready;

    /// <summary>Starts a load that is ready by the next frame and activates after it, if allowed.</summary>
    public static SceneLoad LoadInBackground(string name, LoadMode mode = LoadMode.Single)
    {
        var load = new SceneLoad(name, mode);
        if (Builders.ContainsKey(name))
        {
            Pending.Add(load);
        }
        else
        {
            Log.Error($"There is no scene named '{name}'.");
        }

        return load;
    }

    internal static void Advance()
    {
        var due = Pending.Find(static load => load is { Progress: >= SceneLoad.Ready, AllowActivation: true });
        Pending.ForEach(static load => load.Progress = SceneLoad.Ready);
        if (due is null)
        {
            return;
        }

        try
        {
            Activate(due);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static void Activate(SceneLoad load)
    {
        var (former, scene) = (ActiveScene, new Scene(load.Name));
        Pending.Remove(load);
        if (load.Mode == LoadMode.Single)
        {
            // Whatever else the outgoing scene asked for goes with it.
            Pending.RemoveAll(static other => other.Mode == LoadMode.Single);
            World.ReplaceScenes(scene);
            Time.RestartSceneClock();
        }
        else
        {
            World.AddScene(scene);
        }

        SceneObject.SpawnAll([.. Builders[load.Name]()], scene);
        load.Progress = 1f;
        if (load.Mode == LoadMode.Single)
        {
            ActiveSceneChanged?.Invoke(former, scene);
        }

        SceneLoaded?.Invoke(scene, load.Mode);
    }
}
