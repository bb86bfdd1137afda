namespace Apsis.Framework;

/// <summary>Enables a component by an observable flag.</summary>
public sealed class ToggleBehaviour : BindableBehaviour
{
    public required Component target;
    public bool invert;
    public Bool isEnabled = new();

    private void OnIsEnabledChanged(bool value) => target.Enabled = value != invert;
}
