namespace Apsis.Orbital;

// Appending and removing entries. An append that would start before the last entry is refused.
public sealed partial class KeplerSequence
{
    private readonly Lock editLock = new();
    private SceneObject? orbitsHolder;

    /// <summary>Appends the orbit through a state at a time. Returns it, or null when refused.</summary>
    public OrbitUniversal? AppendElementRVT(
        Vector3d r0,
        Vector3d v0,
        double time,
        bool relativePos,
        NBody? body,
        NBody? centerBody,
        ElementStarted? callback)
    {
        if (BadTime(time))
        {
            return null;
        }

        var orbit = NewOrbit(body, centerBody);
        orbit.InitFromRVT(r0, v0, time, centerBody, relativePos, updateState: false);
        Append(new() { timeStart = time, orbit = orbit, callback = callback });
        return orbit;
    }

    /// <summary>Appends a described orbit. Returns it, or null when refused.</summary>
    public OrbitUniversal? AppendElementOrbitData(
        double time, OrbitData orbitData, NBody body, NBody centerBody, ElementStarted? callback)
    {
        if (BadTime(time))
        {
            return null;
        }

        var orbit = NewOrbit(body, centerBody);
        orbit.InitFromOrbitData(orbitData, time);
        Append(new() { timeStart = time, orbit = orbit, callback = callback });
        return orbit;
    }

    /// <summary>Appends an orbit from its own start time on.</summary>
    public void AppendElementExistingOrbitU(OrbitUniversal orbitU, ElementStarted? callback)
    {
        if (!BadTime(orbitU.GetStartTime()))
        {
            Append(new() { timeStart = orbitU.GetStartTime(), orbit = orbitU, callback = callback });
        }
    }

    /// <summary>Hands the body back to the integrator at a time.</summary>
    public void AppendReturnToOX(double time, NBody body) => Append(new() { timeStart = time, returnToOX = true });

    /// <summary>Appends the orbit that a maneuver leads to, which its relative state must describe.</summary>
    public void AddManeuver(Maneuver m)
    {
        if (m.relativeTo is null)
        {
            Log.Error("Could not add maneuver. Missing relativeTo information. Skipped.");
            return;
        }

        var (r, v) = (m.relativePos, m.relativeVel);
        if (AppendElementRVT(r, v, m.worldTime, relativePos: true, m.nbody, m.relativeTo, null) is not null)
        {
            keplerElements[^1].maneuver = m;
        }
    }

    public void AddManeuvers(IEnumerable<Maneuver> maneuvers)
    {
        foreach (var maneuver in maneuvers)
        {
            AddManeuver(maneuver);
        }
    }

    /// <summary>Removes the entries of maneuvers still to come. False when one of them was not found.</summary>
    public bool RemoveManeuvers(IEnumerable<Maneuver> maneuvers)
    {
        var foundAll = true;
        foreach (var maneuver in maneuvers)
        {
            var index = FindPending(entry => entry.maneuver == maneuver);
            if (index >= 0)
            {
                Remove(index, 1);
            }
            else
            {
                foundAll = false;
            }
        }

        if (!foundAll)
        {
            Log.Warning("Could not delete all maneuvers. Not present or already applied.");
        }

        return foundAll;
    }

    public void RemoveSegmentsAfterTime(double time)
    {
        if (FindPending(entry => entry.timeStart > time) is >= 0 and var index)
        {
            Remove(index, keplerElements.Count - index);
        }
    }

    public void RemoveFutureSegments() => RemoveSegmentsAfterTime(Engine.GetPhysicalTime());

    public void Reset()
    {
        activeElement = 0;
        Remove(0, keplerElements.Count);
    }

    /// <summary>Takes back the entry that replaced an orbit at a time, if there is one, and all after it.</summary>
    internal void Retract(OrbitUniversal replaced, double time)
    {
        var index = keplerElements.FindLastIndex(entry => entry.orbit == replaced) + 1;
        if (index > 0 && index < keplerElements.Count && keplerElements[index].timeStart == time)
        {
            activeElement = Math.Min(activeElement, index - 1);
            Remove(index, keplerElements.Count - index);
        }
    }

    private int FindPending(Predicate<KeplerElement> match) =>
        keplerElements.Count == 0 ? -1 : keplerElements.FindIndex(activeElement + 1, match);

    /// <summary>Times are compared in single precision, in which the planners give them.</summary>
    private bool BadTime(double time)
    {
        if (keplerElements is not [.., var last] || (float)time >= (float)last.timeStart)
        {
            return false;
        }

        Log.Error($"Time is earlier than an existing orbit data entry. last={last.timeStart} time={time}");
        return true;
    }

    private OrbitUniversal NewOrbit(NBody? body, NBody? center)
    {
        if (orbitsHolder is null)
        {
            orbitsHolder = new SceneObject("Orbit Sequence");
            SceneObject.With(orbitsHolder);
        }

        var orbit = new OrbitUniversal { centerNbody = center, evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN };
        orbit.SetNBody(body);
        orbitsHolder.Add(orbit);
        return orbit;
    }

    private void Append(KeplerElement entry)
    {
        lock (editLock)
        {
            keplerElements.Add(entry);
        }
    }

    private void Remove(int index, int count)
    {
        lock (editLock)
        {
            keplerElements.RemoveRange(index, count);
        }
    }
}
