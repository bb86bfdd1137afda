/*
 * Turns a stored handler reference into a delivery that EventBase can run after releasing its
 * lock. GetExecutionStrategy reads the handler once and captures it, which keeps the subscriber
 * alive until delivery; a null result makes EventBase drop the subscription. Deliveries go through
 * InvokeAction, which the background subclasses override to queue the handler.
 */
namespace Dravo.Core.Events.Notification;

/// <summary>Delivers an event with no payload on the publisher's thread.</summary>
public class EventSubscription(IDelegateReference actionReference) : IEventSubscription
{
    private readonly IDelegateReference actionReference =
        DelegateReference.Expect<Action>(actionReference, nameof(actionReference));

    public Action? Action => (Action?)actionReference.Target;

    public SubscriptionToken? SubscriptionToken { get; set; }

    public virtual Action<object?[]>? GetExecutionStrategy() => Action is { } action ? _ => InvokeAction(action) : null;

    public virtual void InvokeAction(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        action();
    }
}

/// <summary>Delivers the payloads that pass a filter on the publisher's thread.</summary>
public class EventSubscription<TPayload>(IDelegateReference actionReference, IDelegateReference filterReference)
    : IEventSubscription
{
    /// <summary>
    /// Throws at construction unless the reference yields a handler of this type, which the cast in
    /// Action relies on.
    /// </summary>
    private readonly IDelegateReference actionReference =
        DelegateReference.Expect<Action<TPayload>>(actionReference, nameof(actionReference));

    private readonly IDelegateReference filterReference =
        DelegateReference.Expect<Predicate<TPayload>>(filterReference, nameof(filterReference));

    public Action<TPayload>? Action => (Action<TPayload>?)actionReference.Target;

    public Predicate<TPayload>? Filter => (Predicate<TPayload>?)filterReference.Target;

    public SubscriptionToken? SubscriptionToken { get; set; }

    public virtual Action<object?[]>? GetExecutionStrategy()
    {
        // A lost filter ends the subscription just as a lost handler does.
        if (Action is not { } action || Filter is not { } filter)
        {
            return null;
        }

        return arguments =>
        {
            // A null payload fails the type pattern and becomes default. With object as TPayload,
            // [5] gives 5 and an empty array gives null.
            var payload = arguments is [TPayload first, ..] ? first : default!;
            if (filter(payload))
            {
                InvokeAction(action, payload);
            }
        };
    }

    public virtual void InvokeAction(Action<TPayload> action, TPayload payload)
    {
        ArgumentNullException.ThrowIfNull(action);
        action(payload);
    }
}
