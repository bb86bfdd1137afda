using System.Diagnostics.CodeAnalysis;

namespace Apsis.Platform;

// Searches take a class or an interface. In a dormant hierarchy an object counts as active by its own switch.
public sealed partial class SceneObject
{
    public T? Get<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => (component = Get<T>()) is not null;

    /// <summary>A component that the object is always built with; its absence is a fault in the builder.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>Searches this object, active or not, and then its descendants depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            found = includeInactive || child.ActiveSelf ? child.GetInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends what <see cref="GetAllInChildren{T}"/> would find to a list that the caller reuses.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
            {
                child.SceneObject.CollectInChildren(found, includeInactive);
            }
        }
    }

    /// <summary>Searches this object and then its ancestors.</summary>
    public T? GetInParent<T>(bool includeInactive = false) where T : class =>
        (includeInactive || ActiveSelf ? Get<T>() : null) ?? Transform.Parent?.GetInParent<T>(includeInactive);
}
