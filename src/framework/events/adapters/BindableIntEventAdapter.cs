namespace Apsis.Framework;

/// <summary>Runs a scene's wired calls whenever an observable integer changes.</summary>
public sealed class BindableIntEventAdapter : BindableBehaviour
{
    public Int intValue = new();
    public Action<int>? intEvent;

    /// <summary>Runs the calls again with the current value.</summary>
    public void Invoke() => intValue.Invoke();

    private void OnIntValueChanged(int value) => intEvent?.Invoke(value);
}
