namespace Apsis.Framework;

/// <summary>Runs a scene's wired calls whenever an observable text changes.</summary>
public sealed class BindableStringEventAdapter : BindableBehaviour
{
    public ObservableString stringValue = new();
    public Action<string?>? stringEvent;

    /// <summary>Runs the calls again with the current value.</summary>
    public void Invoke() => stringValue.Invoke();

    private void OnStringValueChanged(string? value) => stringEvent?.Invoke(value);
}
