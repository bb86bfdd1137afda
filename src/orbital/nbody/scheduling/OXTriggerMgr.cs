namespace Apsis.Orbital;

/// <summary>The callbacks that a state runs after each of its engine steps. Copies of the state run them too.</summary>
public sealed class OXTriggerMgr
{
    private readonly List<Trigger> triggers;

    /// <summary>The triggers of the pass under way, so that a callback may change the list.</summary>
    private readonly List<Trigger> running = [];

    public OXTriggerMgr() => triggers = [];

    /// <summary>A list of its own that holds the same triggers.</summary>
    public OXTriggerMgr(OXTriggerMgr from) => triggers = [.. from.triggers];

    /// <returns>True once the trigger is done and is to be removed.</returns>
    public delegate bool TriggerFunction(GravityState gs, object? data);

    public bool HaveTriggers() => triggers.Count > 0;

    public void AddTrigger(Trigger trigger) => triggers.Add(trigger);

    public void RemoveTrigger(Trigger trigger) => triggers.Remove(trigger);

    public void Clear() => triggers.Clear();

    public void RunTriggers(GravityState gs)
    {
        running.Clear();
        running.AddRange(triggers);
        for (var i = 0; i < running.Count; i++)
        {
            var entry = running[i];
            if (entry.trigger(gs, entry.triggerData))
            {
                triggers.Remove(entry);
            }
        }
    }

    /// <summary>A callback, and the data that it is handed on every call.</summary>
    public sealed class Trigger(TriggerFunction trigger, object? triggerData = null)
    {
        public readonly TriggerFunction trigger = trigger;
        public readonly object? triggerData = triggerData;
    }
}
