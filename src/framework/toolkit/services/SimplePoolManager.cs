namespace Apsis.Framework;

/// <summary>Hands out copies of one template and takes them back for reuse.</summary>
public sealed class SimplePoolManager : Component
{
    public required Template template;

    /// <summary>Moves objects between the two parents as they go out and come back.</summary>
    public bool reparent = true;

    /// <summary>Null for the top of the scene.</summary>
    public Transform? activeParent;

    /// <summary>The pool's own transform unless another is given.</summary>
    public Transform? inactiveParent;

    private readonly Stack<SceneObject> pool = new();
    private int instanceCount;

    /// <summary>The object last released, or else a new one; active either way.</summary>
    public SceneObject Get()
    {
        var item = pool.TryPop(out var released) ? released : Create();
        if (reparent)
        {
            item.Transform.SetParent(activeParent, keepWorldPose: false);
        }

        item.SetActive(true);
        return item;
    }

    /// <summary>Hands out an object by its component, which is added if the template lacks it.</summary>
    public new T Get<T>() where T : Component, new()
    {
        var item = Get();
        if (item.TryGet(out T? component))
        {
            return component;
        }

        Log.Error($"Component {typeof(T)} not found on SceneObject, attaching new");
        return item.Add<T>();
    }

    /// <summary>Takes back an object that this pool handed out, once.</summary>
    public void Release(SceneObject item)
    {
        item.SetActive(false);
        if (reparent)
        {
            item.Transform.SetParent(inactiveParent ?? Transform, keepWorldPose: false);
        }

        pool.Push(item);
    }

    private SceneObject Create()
    {
        var item = template.Instantiate(inactiveParent ?? Transform);
        item.Name = $"{item.Name}({instanceCount++})";
        return item;
    }
}
