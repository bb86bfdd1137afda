namespace Apsis.Orbital;

/// <summary>A state's pending maneuvers, in order of time and then of adding.</summary>
public sealed class ManeuverMgr
{
    private readonly List<Maneuver> maneuvers;

    public ManeuverMgr() => maneuvers = [];

    /// <summary>A queue of its own that holds the same maneuvers.</summary>
    public ManeuverMgr(ManeuverMgr copyFrom) => maneuvers = [.. copyFrom.maneuvers];

    public bool HaveManeuvers() => maneuvers.Count > 0;

    public bool Contains(Maneuver maneuver) => maneuvers.Contains(maneuver);

    /// <summary>Queues a maneuver, or hands it to the Kepler sequence that its body is riding.</summary>
    public void Add(Maneuver maneuver)
    {
        if (Contains(maneuver))
        {
            Log.Error("Maneuver is already in the list.");
        }
        else if (maneuver is { beforeExecuted: null, nbody.engineRef.fixedBody.keplerSeq: { } sequence })
        {
            sequence.AddManeuver(maneuver);
        }
        else
        {
            maneuvers.Insert(maneuvers.FindLastIndex(queued => queued.worldTime <= maneuver.worldTime) + 1, maneuver);
        }
    }

    public void Add(IEnumerable<Maneuver> newManeuvers)
    {
        foreach (var maneuver in newManeuvers)
        {
            Add(maneuver);
        }
    }

    public bool HasManeuverBefore(float time) => maneuvers is [var next, ..] && next.worldTime < time;

    /// <summary>The maneuvers that are due before a time. They stay in the queue.</summary>
    public List<Maneuver> ManeuversUntil(float time) => [.. maneuvers.TakeWhile(maneuver => maneuver.worldTime < time)];

    public List<Maneuver> GetManeuvers(NBody nbody) => maneuvers.FindAll(maneuver => maneuver.nbody == nbody);

    /// <summary>Applies a maneuver to a state and drops it. Its callbacks run only for the world.</summary>
    public void Execute(Maneuver maneuver, GravityState state, bool isCopy)
    {
        if (!isCopy)
        {
            maneuver.beforeExecuted?.Invoke(maneuver);
        }

        maneuver.Execute(state);

        // Before the callback, which may well clear the queue or plan the same maneuver anew.
        Remove(maneuver);
        if (!isCopy)
        {
            maneuver.onExecuted?.Invoke(maneuver);
        }
    }

    public void Remove(Maneuver maneuver)
    {
        if (!maneuvers.Remove(maneuver))
        {
            Log.Warning($"Could not remove maneuver {maneuver.LogString()}");
        }
    }

    public void Clear() => maneuvers.Clear();

    public string DumpAll()
    {
        var lines = maneuvers.Select(m =>
            $"   t={m.worldTime} {m.label} {m.nbody?.Name} type={m.mtype} v={m.velChange} dv={m.dV}\n");
        return "Maneuvers:\n----------\n" + string.Concat(lines.DefaultIfEmpty("  none"));
    }
}
