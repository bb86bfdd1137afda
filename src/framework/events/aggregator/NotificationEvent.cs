/*
 * Gives events their typed face over EventBase, one class for events without a payload and one for
 * a single value. Subscribe wraps the handler in a subscription that EventBase stores, and Publish
 * passes the arguments to EventBase, which collects the live deliveries and runs them. Unsubscribe
 * and Contains look a subscription up by its handler instead of its token.
 */
using Dravo.Core.Events.Notification;

namespace Dravo.Core.Events;

/// <summary>An event with no payload. Subscribers are held weakly unless they ask otherwise.</summary>
public abstract class NotificationEvent : EventBase
{
    public virtual SubscriptionToken Subscribe(
        Action handler,
        ThreadOption threadOption = ThreadOption.PublisherThread,
        bool keepSubscriberReferenceAlive = false)
    {
        // Held weakly, a lambda that captures locals can be lost at the next collection unless
        // something else keeps its closure alive.
        var action = new DelegateReference(handler, keepSubscriberReferenceAlive);
        return InternalSubscribe(threadOption == ThreadOption.BackgroundThread
            ? new BackgroundEventSubscription(action)
            : new EventSubscription(action));
    }

    public virtual void Publish() => InternalPublish();

    /// <summary>
    /// Removes one subscription per call, so a handler subscribed twice needs two calls.
    /// </summary>
    public virtual void Unsubscribe(Action subscriber) => RemoveOldest(Calling(subscriber));

    public virtual bool Contains(Action subscriber) => Any(Calling(subscriber));

    /// <summary>
    /// Compares with == because a weakly held handler is rebuilt as a new delegate on each read;
    /// the same method and subscriber make two delegates equal.
    /// </summary>
    private static Predicate<IEventSubscription> Calling(Action subscriber) =>
        subscription => subscription is EventSubscription { Action: { } action } && action == subscriber;
}

/// <summary>An event that carries one value. Subscribers are held weakly unless they ask otherwise.</summary>
public abstract class NotificationEvent<TPayload> : EventBase
{
    public virtual SubscriptionToken Subscribe(
        Action<TPayload> handler,
        ThreadOption threadOption = ThreadOption.PublisherThread,
        bool keepSubscriberReferenceAlive = false,
        Predicate<TPayload>? filter = null) =>
        SubscribeWithPayload(handler, threadOption, keepSubscriberReferenceAlive, filter);

    public virtual void Publish(TPayload payload) => InternalPublish([payload]);

    public virtual void Unsubscribe(Action<TPayload> subscriber) => RemoveOldest(Calling(subscriber));

    public virtual bool Contains(Action<TPayload> subscriber) => Any(Calling(subscriber));

    private static Predicate<IEventSubscription> Calling(Action<TPayload> subscriber) =>
        subscription => subscription is EventSubscription<TPayload> { Action: { } action } && action == subscriber;
}
