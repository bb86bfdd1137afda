namespace Apsis.Framework;

/// <summary>Switches a list of other activables, in order.</summary>
public sealed class ActivableActivator : Activable
{
    public List<Activable> targets = [];

    protected override void OnActivate() => targets.ForEach(static target => target.Activate());

    protected override void OnDeactivate() => targets.ForEach(static target => target.Deactivate());
}
