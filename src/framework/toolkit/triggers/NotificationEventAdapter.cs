/*
 * Looks up an event by class name on enable, subscribes, and raises the wired calls at each
 * notification. The token is kept so that disabling can end the subscription, and a changed name
 * counts only from the next enable. An empty name subscribes to nothing silently, an unknown one
 * with a logged error.
 */
using Dravo.Core.Events;

namespace Apsis.Framework;

/// <summary>Raises wired calls for a global event that is chosen by name.</summary>
public sealed class NotificationEventAdapter : DeferringEventAdapter
{
    /// <summary>The name of the event's class.</summary>
    public string notificationEvent = "";

    private SubscriptionToken? subscriptionToken;

    protected override void HandleEnable()
    {
        if (string.IsNullOrEmpty(notificationEvent))
        {
            return;
        }

        if (GlobalEventAggregator.GetEventByName(notificationEvent) is not { } source)
        {
            Log.Error($"[NotificationEventAdapter] Could not find type '{notificationEvent}'. "
                + "Did you rename or move the event class?");
            return;
        }

        // The payload handler only adds a log line; the payload itself does not reach the wired
        // calls.
        var hasPayload = NotificationEventHelpers.FindPayloadType(source.GetType()) is not null;
        subscriptionToken = source.SubscribeBoxed(hasPayload ? OnNotificationEventPayload : OnNotificationEvent);
    }

    protected override void HandleDisable() => subscriptionToken?.Dispose();

    private void OnNotificationEvent(object? _) => Raise();

    private void OnNotificationEventPayload(object? payload)
    {
        Log.Info($"[NotificationEventAdapter] Received payload: {payload}");
        Raise();
    }
}
