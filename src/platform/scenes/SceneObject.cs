using System.Runtime.InteropServices;

namespace Apsis.Platform;

/// <summary>
/// A named node of a scene that carries components and children. A new one is dormant, free to be configured with no
/// hook running, until it is spawned, loaded with a scene or put under a live parent.
/// </summary>
public sealed partial class SceneObject : Entity
{
    private readonly List<Component> components = [];

    /// <param name="name">For people and logs; it need not be unique.</param>
    /// <param name="parts">Components and children, in order. A transform among them becomes the object's own.</param>
    public SceneObject(string name, params ReadOnlySpan<Entity?> parts)
    {
        Name = name;
        Transform = FindTransform(parts) ?? new Transform();
        Add(Transform);
        With(parts);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>0 to 31; see <see cref="LayerMask"/>.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The transform of an interface element.</summary>
    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"{Name} is not an interface element.");

    /// <summary>A live view, in order of attachment.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    /// <summary>Makes an object that is in the active scene at once.</summary>
    public static SceneObject Create(string name, params ReadOnlySpan<Entity?> parts) =>
        new SceneObject(name, parts).Spawn();

    /// <summary>On an active object the component is created and enabled before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException($"{component} already has an owner.");
        }

        component.SceneObject = this;
        components.Add(component);
        component.CreateIfDue();
        component.UpdateRunning();
        return component;
    }

    /// <inheritdoc cref="Add{T}(T)"/>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds components and children, the latter with their local poses. Null parts are skipped.</summary>
    public SceneObject With(params ReadOnlySpan<Entity?> parts)
    {
        foreach (var part in parts)
        {
            if (part is SceneObject child)
            {
                child.Transform.SetParent(Transform, keepWorldPose: false);
            }
            else if (part is Component component && component != Transform)
            {
                Add(component);
            }
        }

        return this;
    }

    public override string ToString() => Name;

    internal void Remove(Component component) => components.Remove(component);

    private static Transform? FindTransform(ReadOnlySpan<Entity?> parts)
    {
        foreach (var part in parts)
        {
            if (part is Transform transform)
            {
                return transform;
            }
        }

        return null;
    }
}
