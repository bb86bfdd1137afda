using Dravo.Core.Events.Notification;

namespace Dravo.Core.Events;

/// <summary>
/// An event's subscriptions, delivered to newest first. The list is its own lock, which is never held while a handler
/// runs, so handlers are free to subscribe, unsubscribe and publish.
/// </summary>
public abstract class EventBase
{
    private readonly List<IEventSubscription> subscriptions = [];

    protected IReadOnlyList<IEventSubscription> Subscriptions => subscriptions;

    /// <summary>
    /// Subscribes without knowing the event's class; the handler gets the payload, or null if there is none.
    /// </summary>
    public SubscriptionToken SubscribeBoxed(
        Action<object?> handler,
        ThreadOption threadOption = ThreadOption.PublisherThread,
        bool keepSubscriberReferenceAlive = false) =>
        SubscribeWithPayload(handler, threadOption, keepSubscriberReferenceAlive, filter: null);

    public virtual void Unsubscribe(SubscriptionToken token) =>
        RemoveOldest(subscription => ReferenceEquals(subscription.SubscriptionToken, token));

    /// <summary>Still true for a subscriber that is gone, until the next publish sweeps it away.</summary>
    public virtual bool Contains(SubscriptionToken token) =>
        Any(subscription => ReferenceEquals(subscription.SubscriptionToken, token));

    protected virtual SubscriptionToken InternalSubscribe(IEventSubscription eventSubscription)
    {
        ArgumentNullException.ThrowIfNull(eventSubscription);
        var token = new SubscriptionToken(Unsubscribe);
        eventSubscription.SubscriptionToken = token;
        lock (subscriptions)
        {
            subscriptions.Add(eventSubscription);
        }

        return token;
    }

    protected virtual void InternalPublish(params object?[] arguments)
    {
        foreach (var strategy in PruneAndReturnStrategies())
        {
            strategy(arguments);
        }
    }

    private protected SubscriptionToken SubscribeWithPayload<TPayload>(
        Action<TPayload> handler, ThreadOption threadOption, bool keepAlive, Predicate<TPayload>? filter)
    {
        var action = new DelegateReference(handler, keepAlive);
        var condition = new DelegateReference(filter ?? (static _ => true), keepAlive || filter is null);
        return InternalSubscribe(threadOption == ThreadOption.BackgroundThread
            ? new BackgroundEventSubscription<TPayload>(action, condition)
            : new EventSubscription<TPayload>(action, condition));
    }

    private protected void RemoveOldest(Predicate<IEventSubscription> match)
    {
        lock (subscriptions)
        {
            if (subscriptions.FindIndex(match) is >= 0 and var index)
            {
                subscriptions.RemoveAt(index);
            }
        }
    }

    private protected bool Any(Predicate<IEventSubscription> match)
    {
        lock (subscriptions)
        {
            return subscriptions.Exists(match);
        }
    }

    private List<Action<object?[]>> PruneAndReturnStrategies()
    {
        List<Action<object?[]>> strategies = [];
        lock (subscriptions)
        {
            for (var i = subscriptions.Count - 1; i >= 0; i--)
            {
                if (subscriptions[i].GetExecutionStrategy() is { } strategy)
                {
                    strategies.Add(strategy);
                }
                else
                {
                    subscriptions.RemoveAt(i);
                }
            }
        }

        return strategies;
    }
}
