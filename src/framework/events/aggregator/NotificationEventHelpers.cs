namespace Dravo.Core.Events;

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
