namespace Apsis.Framework;

/// <summary>Passes activation and deactivation on to wired calls.</summary>
public sealed class ActivableEvent : Activable
{
    public Action? onActivate;
    public Action? onDeactivate;

    protected override void OnActivate() => onActivate?.Invoke();

    protected override void OnDeactivate() => onDeactivate?.Invoke();
}
