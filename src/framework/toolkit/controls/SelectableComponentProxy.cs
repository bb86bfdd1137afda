namespace Apsis.Framework;

/// <summary>A control's two switches as observables, in both directions.</summary>
public sealed class SelectableComponentProxy : BindableBehaviour
{
    /// <summary>The control on the same object unless another is given.</summary>
    public Selectable? target;

    public Bool isEnabled = new();
    public Bool isInteractable = new();

    private Selectable Target => target ??= Require<Selectable>();

    protected override void HandleFrame()
    {
        isEnabled.Value = Target.Enabled;
        isInteractable.Value = Target.Interactable;
    }

    private void OnIsEnabledChanged(bool value) => Target.Enabled = value;

    private void OnIsInteractableChanged(bool value) => Target.Interactable = value;
}
