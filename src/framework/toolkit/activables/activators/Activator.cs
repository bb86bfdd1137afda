namespace Apsis.Framework;

/// <summary>Sets the state of a list of activables from some condition.</summary>
public abstract class Activator : Component
{
    public List<Activable> targets = [];

    protected void SetTargetActivations(bool activate)
    {
        foreach (var target in targets)
        {
            target.SetActivationState(activate);
        }
    }
}
