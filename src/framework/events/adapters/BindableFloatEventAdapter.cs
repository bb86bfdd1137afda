namespace Apsis.Framework;

/// <summary>Runs a scene's wired calls whenever an observable number changes.</summary>
public sealed class BindableFloatEventAdapter : BindableBehaviour
{
    public Float floatValue = new();
    public Action<float>? floatEvent;

    /// <summary>Runs the calls again with the current value.</summary>
    public void Invoke() => floatValue.Invoke();

    private void OnFloatValueChanged(float value) => floatEvent?.Invoke(value);
}
