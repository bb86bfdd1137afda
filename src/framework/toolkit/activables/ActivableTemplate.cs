namespace Apsis.Framework;

/// <summary>Stands in for an activable that is built only when first activated.</summary>
public sealed class ActivableTemplate : Activable
{
    public required Template template;

    private Activable? instance;

    protected override void OnActivate() =>
        (instance = instance.OrNull ?? template.Instantiate<Activable>()).Activate();

    protected override void OnDeactivate() => instance.OrNull?.Deactivate();
}
