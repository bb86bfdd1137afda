using System.Diagnostics.CodeAnalysis;

namespace Apsis.Platform;

/// <summary>What scenes are made of: a <see cref="SceneObject"/> or a <see cref="Component"/>.</summary>
public abstract class Entity
{
    private protected Entity()
    {
    }

    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Still alive, but only until the end of this frame.</summary>
    internal bool IsDueForDestruction { get; private set; }

    /// <summary>
    /// <c>IsAlive</c> for a reference of any type, such as an interface: false for null or destroyed.
    /// </summary>
    public static bool Exists([NotNullWhen(true)] object? target) =>
        target is not (null or Entity { IsDestroyed: true });

    /// <summary>Destroys this at the end of the frame. Destroying twice is harmless.</summary>
    public void Destroy()
    {
        IsDueForDestruction = true;
        World.DestroyLater(this, double.NegativeInfinity);
    }

    /// <summary>Destroys this after a delay in scaled seconds.</summary>
    public void Destroy(float delay) => World.DestroyLater(this, Time.Now + delay);

    /// <summary>Runs the disable and destroy hooks before it returns.</summary>
    public abstract void DestroyNow();
}

/// <summary>Destroyed is absent: these treat null and destroyed alike.</summary>
public static class EntityExtensions
{
    extension([NotNullWhen(true)] Entity? entity)
    {
        public bool IsAlive => entity is { IsDestroyed: false };
    }

    extension<T>(T? entity) where T : Entity
    {
        /// <summary>Null once destroyed, for use with <c>?.</c>, <c>??</c> and patterns.</summary>
        public T? OrNull => entity is { IsDestroyed: false } ? entity : null;
    }
}
