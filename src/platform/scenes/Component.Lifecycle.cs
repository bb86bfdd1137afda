namespace Apsis.Platform;

public abstract partial class Component
{
    /// <summary>One bit for each <see cref="HookList"/> that holds this component.</summary>
    internal int listedHooks;

    private bool isBeingDestroyed;

    /// <summary>The component's own switch. It runs while this is on and its object is active.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            UpdateRunning();
        }
    } = true;

    /// <summary>True from just before the enable hook until just before the disable hook.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Zero until the component has been created.</summary>
    internal long CreationOrder { get; private set; }

    public override void DestroyNow()
    {
        if (TearDown())
        {
            IsDestroyed = true;
            SceneObject?.Remove(this);
        }
    }

    internal void CreateIfDue()
    {
        if (CreationOrder == 0 && !isBeingDestroyed && SceneObject.IsActive)
        {
            CreationOrder = World.NextCreationOrder();
            Call(Hook.Create);
        }
    }

    /// <summary>Runs the enable or the disable hook if the component's state calls for it.</summary>
    internal void UpdateRunning()
    {
        var shouldRun = CreationOrder != 0 && Enabled && !isBeingDestroyed && SceneObject.IsActive;
        if (shouldRun == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
        {
            World.Enlist(this);
        }

        Call(shouldRun ? Hook.Enable : Hook.Disable);
    }

    internal void StartIfDue()
    {
        if (IsActiveAndEnabled && !HasStarted)
        {
            HasStarted = true;
            Call(Hook.Start);
        }
    }

    /// <summary>Runs the last hooks, unless that has already begun.</summary>
    internal bool TearDown()
    {
        if (isBeingDestroyed)
        {
            return false;
        }

        isBeingDestroyed = true;
        UpdateRunning();
        if (CreationOrder != 0)
        {
            Call(Hook.Destroy);
        }

        StopRoutines();
        return true;
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void Call(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.PhysicsStep: HandlePhysicsStep(); break;
            case Hook.Frame: HandleFrame(); break;
            case Hook.Animation: HandleAnimation(); break;
            case Hook.LateFrame: HandleLateFrame(); break;
            case Hook.Cameras: HandleCameras(); break;
            case Hook.Gui: HandleGui(); break;
            case Hook.Create: HandleCreate(); break;
            case Hook.Enable: HandleEnable(); break;
            case Hook.Start: HandleStart(); break;
            case Hook.Disable: HandleDisable(); break;
            case Hook.Destroy: HandleDestroy(); break;
        }
    }
}
