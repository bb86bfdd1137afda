namespace Apsis.Framework;

/// <summary>An observable of any value type, as the binding layer sees it. Values travel boxed.</summary>
public interface IObservableValue
{
    Type ValueType { get; }

    object? GetBoxed();

    /// <exception cref="InvalidCastException">The value is not of <see cref="ValueType"/>.</exception>
    void SetBoxed(object? value);

    void SubscribeBoxed(Action<object?> handler);

    void UnsubscribeBoxed(Action<object?> handler);

    /// <summary>Announces the current value again, to every subscriber.</summary>
    void Invoke();

    /// <summary>Subscribes an <c>Action</c> of <see cref="ValueType"/>, which is then called without boxing.</summary>
    internal void Subscribe(Delegate handler);

    internal void Unsubscribe(Delegate handler);
}
