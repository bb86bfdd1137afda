namespace Apsis.Framework;

/// <summary>Something that can be switched on and off without knowing what that means for it.</summary>
public abstract class Activable : Component
{
    /// <summary>The state last asked for. Asking for it again is carried out again.</summary>
    public bool IsActive { get; protected set; }

    public void Activate()
    {
        IsActive = true;
        OnActivate();
    }

    public void Deactivate()
    {
        IsActive = false;
        OnDeactivate();
    }

    public void Toggle() => SetActivationState(!IsActive);

    public void SetActivationState(bool active)
    {
        if (active)
        {
            Activate();
        }
        else
        {
            Deactivate();
        }
    }

    public void SetDeactivationState(bool inactive) => SetActivationState(!inactive);

    protected abstract void OnActivate();

    protected abstract void OnDeactivate();
}
