namespace Apsis.Framework;

/// <summary>Raises wired calls as it is enabled and disabled.</summary>
public sealed class TriggerEventOnEnable : Component
{
    public Action? onEnable;
    public Action? onDisable;

    protected override void HandleEnable() => onEnable?.Invoke();

    protected override void HandleDisable() => onDisable?.Invoke();
}
