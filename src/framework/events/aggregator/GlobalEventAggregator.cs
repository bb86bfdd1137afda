using Dravo.Core.Events;

namespace Apsis.Framework;

/// <summary>
/// The hub through which components that do not know each other exchange events. It outlasts scene loads.
/// </summary>
public static class GlobalEventAggregator
{
    private static EventAggregator aggregator = new();

    static GlobalEventAggregator() => Statics.OnReset(() => aggregator = new());

    public static IEventAggregator EventAggregator => aggregator;

    public static TEventType GetEvent<TEventType>() where TEventType : EventBase, new() =>
        aggregator.GetEvent<TEventType>();

    /// <summary>The event of the class with this name, from the framework or anything built on it; else null.</summary>
    public static EventBase? GetEventByName(string name)
    {
        var framework = typeof(EventBase).Assembly;
        var type = AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => assembly == framework
                || assembly.GetReferencedAssemblies().Any(reference => reference.FullName == framework.FullName))
            .SelectMany(assembly => assembly.GetTypes())
            .FirstOrDefault(type => type.Name == name && !type.IsAbstract && type.IsSubclassOf(typeof(EventBase)));
        return type is null ? null : aggregator.GetEvent(type);
    }
}
