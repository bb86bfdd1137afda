namespace Dravo.Core.Events.Notification;

/// <summary>One subscriber's place in an event.</summary>
public interface IEventSubscription
{
    SubscriptionToken? SubscriptionToken { get; set; }

    /// <summary>What delivers the publisher's arguments, or null when the subscriber is gone.</summary>
    Action<object?[]>? GetExecutionStrategy();
}
