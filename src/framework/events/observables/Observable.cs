/*
 * Stores a value and raises an event when a write differs from it by AreEqual. Typed callers use
 * Value and the event, while bindings go through the boxed interface, where SetBoxed ends in the
 * same setter. Boxed handlers are wrapped in a relay so that they can sit in the typed event, in
 * order with the rest.
 */
namespace Apsis.Framework;

/// <summary>
/// A value that tells its subscribers, oldest first, when a write really changes it. Observables compare and hash by
/// value and subscribers, so keep track of them by reference.
/// </summary>
public abstract class Observable<T> : IObservableValue
{
    private T backingValue;

    private protected Observable(T value) => backingValue = value;

    public event Action<T>? OnValueChanged;

    public T Value
    {
        get => backingValue;
        set
        {
            if (!AreEqual(backingValue, value))
            {
                // Stored before the event, so a handler that reads Value sees the new one, and one
                // that writes the same value back stops at the check.
                backingValue = value;
                OnValueChanged?.Invoke(value);
            }
        }
    }

    public Type ValueType => typeof(T);

    public static implicit operator T(Observable<T> observable) => observable.backingValue;

    public static implicit operator BindingEndpoint(Observable<T> observable) => new(observable);

    public static bool operator ==(Observable<T>? a, Observable<T>? b) => a is null ? b is null : a.IsAlike(b);

    public static bool operator !=(Observable<T>? a, Observable<T>? b) => !(a == b);

    public void Invoke() => OnValueChanged?.Invoke(backingValue);

    public object? GetBoxed() => backingValue;

    public void SetBoxed(object? value) => Value = Boxed.As<T>(value);

    public void SubscribeBoxed(Action<object?> handler) => OnValueChanged += new BoxingRelay(handler).Call;

    /// <summary>
    /// Delegates compare their targets by reference, so a fresh relay would match nothing; the
    /// existing one is looked up by its handler. As with any event, the last match goes, and no
    /// match changes nothing.
    /// </summary>
    public void UnsubscribeBoxed(Action<object?> handler) =>
        OnValueChanged -= (Action<T>?)OnValueChanged?.GetInvocationList()
            .LastOrDefault(subscriber => subscriber.Target is BoxingRelay relay && relay.Handler == handler);

    /// <summary>
    /// A plain T is compared with the value alone; another observable must also have the same
    /// runtime type and subscribers.
    /// </summary>
    public override bool Equals(object? obj) => obj switch
    {
        T plain => AreEqual(backingValue, plain),
        Observable<T> other => ReferenceEquals(this, other) || other.GetType() == GetType() && IsAlike(other),
        _ => false,
    };

    public override int GetHashCode() =>
        unchecked((backingValue?.GetHashCode() ?? 0) * 397) ^ (OnValueChanged?.GetHashCode() ?? 0);

    void IObservableValue.Subscribe(Delegate handler) => OnValueChanged += (Action<T>)handler;

    void IObservableValue.Unsubscribe(Delegate handler) => OnValueChanged -= (Action<T>)handler;

    /// <summary>
    /// Decides for the setter, Equals and the == operator alike what counts as the same value.
    /// </summary>
    protected virtual bool AreEqual(T a, T b) => EqualityComparer<T>.Default.Equals(a, b);

    private bool IsAlike(Observable<T>? other) =>
        other is not null && AreEqual(backingValue, other.backingValue) && OnValueChanged == other.OnValueChanged;

    private sealed record BoxingRelay(Action<object?> Handler)
    {
        public void Call(T value) => Handler(value);
    }
}
