namespace Apsis.Framework;

/// <summary>An observable flag that each click flips.</summary>
public sealed class BindableToggleValue : Component
{
    public Bool isOn = new();

    public void OnClick() => isOn.Value = !isOn.Value;
}
