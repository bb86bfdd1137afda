using System.Diagnostics.CodeAnalysis;

namespace Apsis.Framework;

public static partial class Extensions
{
    /// <summary>Whether the other is an ancestor, however distant.</summary>
    public static bool HasParent(this Transform transform, Transform other) =>
        transform.Parent?.IsWithin(other) == true;

    public static bool HasChild(this Transform transform, Transform other, bool recursive = false) =>
        recursive ? other.HasParent(transform) : other.Parent == transform;

    /// <summary>The children whose own switch is on, whatever the state of their parents.</summary>
    public static IEnumerable<Transform> GetActiveChildren(this Transform transform)
    {
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i) is { SceneObject.ActiveSelf: true } child)
            {
                yield return child;
            }
        }
    }

    public static int GetActiveChildCount(this Transform transform)
    {
        var count = 0;
        foreach (var child in transform.Children)
        {
            count += child.SceneObject.ActiveSelf ? 1 : 0;
        }

        return count;
    }

    /// <summary>The shallowest node, this one included, whose name contains the text in any letter case.</summary>
    public static Transform? FindChildByName(this Transform transform, string name)
    {
        var pending = new Queue<Transform>([transform]);
        while (pending.TryDequeue(out var node))
        {
            if (node.Name.Contains(name, StringComparison.InvariantCultureIgnoreCase))
            {
                return node;
            }

            foreach (var child in node.Children)
            {
                pending.Enqueue(child);
            }
        }

        return null;
    }

    public static bool TryGetChild(this Transform transform, int i, [NotNullWhen(true)] out Transform? child) =>
        (child = i >= 0 && i < transform.ChildCount ? transform.GetChild(i) : null) is not null;

    /// <summary>Destroys the children at the end of the frame.</summary>
    public static void DestroyChildren(this Transform transform)
    {
        foreach (var child in transform.Children)
        {
            child.SceneObject.Destroy();
        }
    }

    public static void DestroyChildrenImmediate(this Transform transform)
    {
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            transform.GetChild(i).SceneObject.DestroyNow();
        }
    }

    public static T AddComponent<T>(this Component component) where T : Component, new() =>
        component.SceneObject.Add<T>();

    public static bool HasComponent<T>(this Component component) where T : class => component.Get<T>() is not null;

    public static T GetOrAddComponent<T>(this Component component) where T : Component, new() =>
        component.Get<T>() ?? component.AddComponent<T>();

    /// <summary>Destroys the object's component of that type, if it has one, at the end of the frame.</summary>
    public static void RemoveComponent<T>(this Component component) where T : Component =>
        component.Get<T>()?.Destroy();

    public static bool TryGetComponentInChildren<T>(
        this Component component, [NotNullWhen(true)] out T? found, bool includeInactive = false) where T : class =>
        (found = component.GetInChildren<T>(includeInactive)) is not null;

    public static bool TryGetComponentInParent<T>(
        this Component component, [NotNullWhen(true)] out T? found, bool includeInactive = false) where T : class =>
        (found = component.GetInParent<T>(includeInactive)) is not null;

    /// <summary>Makes a live copy and returns its component. Nothing wakes when the template lacks that.</summary>
    public static T Instantiate<T>(this Template template) where T : class
    {
        var copy = template.Build();
        var component = copy.Get<T>()
            ?? throw new MissingComponentException($"Template {copy} does not have component of type {typeof(T)}");
        copy.Spawn();
        return component;
    }

    /// <summary>Makes a live copy under a parent. The pose is local, unless the world position is to be kept.</summary>
    public static T InstantiateChild<T>(
        this Transform parent,
        Template template,
        Vector3 position = default,
        Quaternion rotation = default,
        bool preserveWorldPosition = false) where T : class
    {
        var copy = template.Build().At(position).Turned(rotation.Normalized);
        var component = copy.Require<T>();
        copy.Transform.SetParent(parent, preserveWorldPosition);
        return component;
    }
}
