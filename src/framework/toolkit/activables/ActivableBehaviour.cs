namespace Apsis.Framework;

/// <summary>Enables and disables a component. Toggling starts from the component's real state.</summary>
public class ActivableBehaviour : Activable
{
    public required Component target;

    protected override void HandleEnable() => IsActive = target.OrNull?.Enabled == true;

    protected override void HandleDisable() => IsActive = target.OrNull?.Enabled == true;

    protected override void OnActivate() => target.Enabled = true;

    protected override void OnDeactivate() => target.Enabled = false;
}
