namespace Apsis.Framework;

/// <summary>Publishes whether its element is the interface's selection.</summary>
public sealed class BindableSelectTarget : Component, ISelectHandler, IDeselectHandler
{
    public Bool isSelected = new();

    public void HandleSelect() => isSelected.Value = true;

    public void HandleDeselect() => isSelected.Value = false;

    protected override void HandleDisable() => isSelected.Value = false;
}
