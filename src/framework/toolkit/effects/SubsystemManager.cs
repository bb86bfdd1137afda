namespace Apsis.Framework;

/// <summary>
/// An effect that can be cut loose from its owner to run out on its own. Its waits are in scaled time.
/// </summary>
public abstract class SubsystemManager : Component
{
    /// <summary>At the end the object is destroyed, rather than only deactivated.</summary>
    public bool destroy = true;

    protected bool isDismissed;

    public abstract void Initiate();

    /// <summary>Detaches the effect and lets it run out. Only the first call counts.</summary>
    public abstract void Dismiss();

    /// <summary>Moves an effect up beside its owner, keeping its world pose.</summary>
    internal static void Detach(Transform effect)
    {
        if (effect.Parent is { } owner)
        {
            effect.Parent = owner.Parent;
        }
    }

    /// <summary>Marks the effect dismissed and detaches it if asked; false when it was dismissed before.</summary>
    protected bool BeginDismissal(bool detach)
    {
        if (isDismissed)
        {
            return false;
        }

        isDismissed = true;
        if (detach)
        {
            Detach(Transform);
        }

        return true;
    }

    protected void End()
    {
        if (destroy)
        {
            SceneObject.Destroy();
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }
}
