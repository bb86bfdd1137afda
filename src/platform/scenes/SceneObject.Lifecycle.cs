namespace Apsis.Platform;

public sealed partial class SceneObject
{
    /// <summary>Hooks may activate objects in turn, so each change in progress borrows a list of its own.</summary>
    private static readonly Stack<List<Component>> SpareLists = new();

    /// <summary>The scene of which this is a top object.</summary>
    private Scene? rootOf;

    private bool isBeingDestroyed;

    /// <summary>The object's own switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In a scene, with its own switch and those of all its ancestors on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Null while the object is dormant.</summary>
    public Scene? Scene => Transform.Root.SceneObject.rootOf;

    public void SetActive(bool active)
    {
        if (active != ActiveSelf)
        {
            ActiveSelf = active;
            UpdateActivity([this]);
        }
    }

    /// <summary>Puts a dormant object at the top of the active scene, where it wakes.</summary>
    public SceneObject Spawn()
    {
        Rehome(SceneLoader.ActiveScene);
        return this;
    }

    /// <summary>Lifts the object to the top of the hierarchy, where scene loads leave it alone.</summary>
    public void KeepAcrossLoads()
    {
        Transform.Parent = null;
        Rehome(World.Persistent);
    }

    public override void DestroyNow()
    {
        // Asked again by one of its own parting hooks, it must stay whole for the rest of them.
        if (!isBeingDestroyed)
        {
            DestroyAll([this]);
        }
    }

    /// <summary>Wakes objects together: every create precedes any enable.</summary>
    internal static void SpawnAll(ReadOnlySpan<SceneObject> roots, Scene scene)
    {
        foreach (var root in roots)
        {
            root.SetRootOf(scene);
        }

        UpdateActivity(roots);
    }

    /// <summary>
    /// Destroys objects together: every disable precedes any destroy, and all are alive until the last hook.
    /// </summary>
    internal static void DestroyAll(ReadOnlySpan<SceneObject> roots)
    {
        var doomed = BorrowList();
        foreach (var root in roots)
        {
            root.Doom(doomed);
        }

        doomed.ForEach(static component => component.UpdateRunning());
        doomed.ForEach(static component => component.TearDown());
        foreach (var root in roots)
        {
            root.SetRootOf(null);
            root.Transform.Unlink();
            root.MarkDestroyed();
        }

        ReturnList(doomed);
    }

    /// <summary>Follows a change of place: to the top of a scene, or under a parent when that is null.</summary>
    internal void Rehome(Scene? scene)
    {
        SetRootOf(scene);
        UpdateActivity([this]);
    }

    private static void UpdateActivity(ReadOnlySpan<SceneObject> roots)
    {
        var changed = BorrowList();
        foreach (var root in roots)
        {
            root.CollectChanges(changed);
        }

        changed.ForEach(static component => component.CreateIfDue());
        changed.ForEach(static component => component.UpdateRunning());
        ReturnList(changed);
    }

    private static List<Component> BorrowList() => SpareLists.TryPop(out var list) ? list : [];

    private static void ReturnList(List<Component> list)
    {
        list.Clear();
        SpareLists.Push(list);
    }

    private void SetRootOf(Scene? scene)
    {
        if (scene != rootOf && !IsDestroyed)
        {
            rootOf?.Roots.Remove(this);
            rootOf = scene;
            scene?.Roots.Add(this);
        }
    }

    private void CollectChanges(List<Component> changed)
    {
        var active = ActiveSelf && !isBeingDestroyed && (Transform.Parent?.SceneObject.IsActive ?? rootOf is not null);
        if (active == IsActive)
        {
            return;
        }

        IsActive = active;
        changed.AddRange(components);
        if (!active)
        {
            components.ForEach(static component => component.StopRoutines());
        }

        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectChanges(changed);
        }
    }

    private void Doom(List<Component> doomed)
    {
        if (isBeingDestroyed)
        {
            return;
        }

        (isBeingDestroyed, IsActive) = (true, false);
        doomed.AddRange(components);
        foreach (var child in Transform.Children)
        {
            child.SceneObject.Doom(doomed);
        }
    }

    private void MarkDestroyed()
    {
        (isBeingDestroyed, IsDestroyed) = (true, true);
        components.ForEach(static component => component.MarkDestroyed());
        components.Clear();
        foreach (var child in Transform.Children)
        {
            child.SceneObject.MarkDestroyed();
        }
    }
}
