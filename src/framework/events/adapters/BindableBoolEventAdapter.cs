namespace Apsis.Framework;

/// <summary>Runs a scene's wired calls whenever an observable flag changes.</summary>
public sealed class BindableBoolEventAdapter : BindableBehaviour
{
    public Bool boolValue = new();
    public Action<bool>? boolEvent;

    /// <summary>Runs the calls again with the current value.</summary>
    public void Invoke() => boolValue.Invoke();

    private void OnBoolValueChanged(bool value) => boolEvent?.Invoke(value);
}
