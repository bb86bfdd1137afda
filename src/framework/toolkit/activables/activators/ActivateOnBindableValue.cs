namespace Apsis.Framework;

/// <summary>Activates its targets whenever a flag turns on. It never deactivates them.</summary>
public sealed class ActivateOnBindableValue : BindableBehaviour
{
    public List<Activable> targets = [];
    public Bool isActive = new();

    private void OnIsActiveChanged(bool value)
    {
        if (value)
        {
            targets.ForEach(static target => target.Activate());
        }
    }
}
