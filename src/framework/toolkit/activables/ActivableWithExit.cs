namespace Apsis.Framework;

/// <summary>An activable that plays an exit when deactivated, and may then hide or destroy an object.</summary>
public abstract class ActivableWithExit : Activable
{
    public OnFinishedBehavior onFinishedBehavior;

    public enum OnFinishedBehavior
    {
        None = 0,
        Deactivate = 1,
        Destroy = 2,
    }

    protected void FinishExit(SceneObject? target)
    {
        if (onFinishedBehavior == OnFinishedBehavior.Destroy)
        {
            target?.Destroy();
        }
        else if (onFinishedBehavior == OnFinishedBehavior.Deactivate)
        {
            target?.SetActive(false);
        }
    }
}
