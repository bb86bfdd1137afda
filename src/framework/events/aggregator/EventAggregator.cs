namespace Dravo.Core.Events;

/// <summary>Hands out events by their class.</summary>
public interface IEventAggregator
{
    /// <summary>The one shared instance of an event class.</summary>
    TEventType GetEvent<TEventType>() where TEventType : EventBase, new();
}

/// <summary>Makes each event on first use. For the main thread only.</summary>
public sealed class EventAggregator : IEventAggregator
{
    private readonly Dictionary<Type, EventBase> events = [];

    public TEventType GetEvent<TEventType>() where TEventType : EventBase, new() =>
        (TEventType)GetEvent(typeof(TEventType));

    internal EventBase GetEvent(Type type)
    {
        if (!events.TryGetValue(type, out var found))
        {
            events[type] = found = (EventBase)System.Activator.CreateInstance(type)!;
        }

        return found;
    }
}
