using System.Diagnostics.CodeAnalysis;

namespace Apsis.Platform;

/// <summary>
/// One piece of a scene object's behaviour. Its life runs: construct, configure, create, enable, start. An exception in
/// a hook is logged and the game goes on.
/// </summary>
public abstract partial class Component : Entity
{
    private List<Routine>? routines;

    /// <summary>The owner; set when the component is added to it.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <inheritdoc cref="SceneObject.RectTransform"/>
    public RectTransform RectTransform => SceneObject.RectTransform;

    public string Name => SceneObject.Name;

    public T? Get<T>() where T : class => SceneObject.Get<T>();

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => SceneObject.TryGet(out component);

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>() where T : class => SceneObject.Require<T>();

    public List<T> GetAll<T>() where T : class => SceneObject.GetAll<T>();

    /// <inheritdoc cref="SceneObject.GetInChildren{T}"/>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetInChildren<T>(includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetAllInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetInParent{T}"/>
    public T? GetInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetInParent<T>(includeInactive);

    /// <summary>Runs a routine at once, up to its first wait. On an inactive object nothing runs.</summary>
    public Routine Run(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (!IsDestroyed && SceneObject.IsActive)
        {
            routines ??= [];
            routines.RemoveAll(static earlier => !earlier.IsRunning);
            routines.Add(routine);
            routine.Start();
        }

        return routine;
    }

    public void StopRoutines()
    {
        routines?.ForEach(static routine => routine.Stop());
        routines?.Clear();
    }

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";

    /// <summary>Once, when the object first becomes active, whether or not the component is enabled.</summary>
    protected virtual void HandleCreate()
    {
    }

    protected virtual void HandleEnable()
    {
    }

    /// <summary>Once, before the component's first step or frame.</summary>
    protected virtual void HandleStart()
    {
    }

    /// <summary>Every <see cref="Time.FixedDelta"/> scaled seconds.</summary>
    protected virtual void HandlePhysicsStep()
    {
    }

    protected virtual void HandleFrame()
    {
    }

    /// <summary>After every frame hook, routine and animation.</summary>
    protected virtual void HandleLateFrame()
    {
    }

    /// <summary>After the cameras have moved, for drawing straight onto the screen.</summary>
    protected virtual void HandleGui()
    {
    }

    protected virtual void HandleDisable()
    {
    }

    /// <summary>Once, and only for a component that was created.</summary>
    protected virtual void HandleDestroy()
    {
    }

    /// <summary>The platform's own turn between the routines and the late hooks.</summary>
    private protected virtual void HandleAnimation()
    {
    }

    /// <summary>The platform's own turn after the late hooks.</summary>
    private protected virtual void HandleCameras()
    {
    }
}
