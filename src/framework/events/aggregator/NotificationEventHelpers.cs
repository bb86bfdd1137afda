namespace Dravo.Core.Events;

/// <summary>What can be told of an event from its class.</summary>
public static class NotificationEventHelpers
{
    /// <summary>The payload type of an event class, or null when it carries none.</summary>
    public static Type? FindPayloadType(Type eventType) => eventType.BaseType switch
    {
        null => null,
        { IsGenericType: true } parent when parent.GetGenericTypeDefinition() == typeof(NotificationEvent<>) =>
            parent.GenericTypeArguments[0],
        var parent => FindPayloadType(parent),
    };
}
