using System.Diagnostics.CodeAnalysis;

namespace Apsis.Framework;

/// <summary>
/// Finds a scene's unique managers by type. Each type is searched for once a scene, and a miss is final.
/// </summary>
public sealed class DependencyLocator : Component
{
    private static DependencyLocator? dependencyLocator;

    private readonly Dictionary<Type, object?> instances = [];

    static DependencyLocator() => Statics.OnReset(() => dependencyLocator = null);

    public static T? Locate<T>() where T : class
    {
        if (!dependencyLocator.IsAlive)
        {
            dependencyLocator = SceneObject.Create(nameof(DependencyLocator)).Add<DependencyLocator>();
        }

        return dependencyLocator.Lookup<T>();
    }

    /// <summary>False also when the component that was found has since been destroyed.</summary>
    public static bool TryLocate<T>([NotNullWhen(true)] out T? found) where T : class => Exists(found = Locate<T>());

    private T? Lookup<T>() where T : class
    {
        if (!instances.TryGetValue(typeof(T), out var found))
        {
            instances[typeof(T)] = found = World.Find<T>();
        }

        return (T?)found;
    }
}
