namespace Apsis.Platform;

/// <summary>Every live object, and the lists from which their hooks are called.</summary>
public static class World
{
    private static readonly HookList[] HookLists =
        [.. Enumerable.Range(0, (int)Hook.Create).Select(i => new HookList((Hook)i))];
    private static readonly Queue<Component> StartsDue = new();
    private static readonly List<(Entity Entity, double Due)> Doomed = [];

    /// <summary>The active scene comes first, the persistent one last.</summary>
    private static readonly List<Scene> Scenes = [];

    private static long creations;

    static World()
    {
        Reset();
        Statics.OnReset(Reset);
    }

    internal static Scene ActiveScene => Scenes[0];

    internal static Scene Persistent => Scenes[^1];

    /// <summary>The first component of a class or interface, enabled or not. It walks the whole world.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes)
        {
            foreach (var root in scene.Roots)
            {
                if ((includeInactive || root.ActiveSelf) && root.GetInChildren<T>(includeInactive) is { } found)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Every component of a class or interface, in hierarchy order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in Scenes.SelectMany(scene => scene.Roots).Where(root => includeInactive || root.ActiveSelf))
        {
            root.CollectInChildren(found, includeInactive);
        }

        return found;
    }

    public static SceneObject? FindNamed(string name, bool includeInactive = false) =>
        FindAll<Transform>(includeInactive).Find(transform => transform.Name == name)?.SceneObject;

    internal static long NextCreationOrder() => ++creations;

    internal static void Enlist(Component component)
    {
        foreach (var hook in HookOverrides.Of(component.GetType()))
        {
            HookLists[(int)hook].Add(component);
        }

        if (!component.HasStarted)
        {
            StartsDue.Enqueue(component);
        }
    }

    /// <summary>
    /// Starts whatever has been enabled since the last run, then calls one hook on all that override it.
    /// </summary>
    internal static void Run(Hook hook)
    {
        RunStarts();
        HookLists[(int)hook].Run();
    }

    internal static void RunStarts()
    {
        while (StartsDue.TryDequeue(out var component))
        {
            component.StartIfDue();
        }
    }

    internal static void DestroyLater(Entity entity, double due) => Doomed.Add((entity, due));

    internal static void DestroyDue()
    {
        // Destroy hooks may doom more; those go in this frame too.
        for (var i = 0; i < Doomed.Count; i++)
        {
            if (Doomed[i] is { Entity.IsDestroyed: false } doomed && doomed.Due <= Time.Now)
            {
                doomed.Entity.DestroyNow();
            }
        }

        Doomed.RemoveAll(static doomed => doomed.Entity.IsDestroyed);
    }

    internal static void AddScene(Scene scene) => Scenes.Insert(Scenes.Count - 1, scene);

    internal static void ReplaceScenes(Scene next)
    {
        Unload(Scenes[..^1]);
        Scenes.RemoveRange(0, Scenes.Count - 1);
        AddScene(next);
    }

    internal static void UnloadAll()
    {
        Unload(Scenes[..^1]);
        Unload(Scenes);
    }

    private static void Unload(List<Scene> scenes)
    {
        // A parting hook may spawn something, such as a manager that is made on first use: sweep that up as well.
        for (var sweep = 0; sweep < 4; sweep++)
        {
            SceneObject.DestroyAll([.. scenes.SelectMany(scene => scene.Roots)]);
        }
    }

    private static void Reset()
    {
        Array.ForEach(HookLists, list => list.Clear());
        StartsDue.Clear();
        Doomed.Clear();
        Scenes.Clear();
        Scenes.AddRange(new Scene(""), new Scene("Persistent"));
    }
}
