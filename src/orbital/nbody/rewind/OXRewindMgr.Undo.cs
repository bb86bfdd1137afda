/*
 * Takes logged changes back one entry at a time. ApplyEvent offers the entry to the callback
 * first, and only if that declines does Undo act on the engine, the scene object or the state,
 * according to the entry's type. Restore then puts back the saved motion, either in the orbit or
 * in the state's record. Entries have to be undone newest first, as EntriesAfter lists them,
 * because each holds the state from just before its own change.
 */
namespace Apsis.Orbital;

// Undoing the logged changes as time passes back over them.
public sealed partial class OXRewindMgr
{
    /// <summary>Undoes an entry, unless the callback does, and drops it from the log.</summary>
    public void ApplyEvent(GravityState gs, RewindEntry entry)
    {
        // With no callback set this compares null with true, so the entry is undone here.
        if (rewindCallback?.Invoke(entry) == true)
        {
            Remove(entry);
            return;
        }

        Log.Info($"REWIND of {entry.type} for {entry.nbody.Name} at t={entry.t}");
        Undo(gs, entry);
        Remove(entry);
        Log.Info($"rewind list count={rewindList.Count}\n{DumpAll()}");
    }

    private static void Undo(GravityState gs, RewindEntry entry)
    {
        var engine = Orrex.Required;
        switch (entry.type)
        {
            case RewindType.IMPULSE_ORBITU:
                Restore(gs, entry, withPosition: false);
                Log.Info($"restore t0={entry.orbit_t0}");
                break;
            case RewindType.POS_VEL:
                Restore(gs, entry, withPosition: true);
                break;
            case RewindType.VELOCITY or RewindType.MANEUVER:
                Restore(gs, entry, withPosition: false);
                break;
            case RewindType.ADD:
                engine.RemoveBody(entry.nbody.SceneObject);
                entry.nbody.SceneObject.SetActive(false);
                break;
            // The guarded case has to come before the plain one. Nothing is restored, yet
            // ApplyEvent still drops the entry.
            case RewindType.REMOVE when !entry.nbody.IsAlive:
                Log.Error($"Cannot re-add object. Was it destroyed? {entry}");
                break;
            case RewindType.REMOVE:
                // The body needs its engineRef back first, or Restore would skip one that has no
                // saved orbit.
                Readmit(engine, entry);
                Restore(gs, entry, withPosition: true);
                break;
            case RewindType.OFF_RAILS:
                engine.ReturnToRails(entry.nbody);
                break;
        }
    }

    private static void Readmit(Orrex engine, RewindEntry entry)
    {
        entry.nbody.SceneObject.SetActive(true);
        engine.AddBody(entry.nbody.SceneObject);
        if (entry.wasFree)
        {
            engine.BodyOffRails(entry.nbody, entry.r, entry.v);
        }
    }

    private static void Restore(GravityState gs, RewindEntry entry, bool withPosition)
    {
        // Here withPosition plays no part: position and velocity at orbit_t0 together define the
        // orbit.
        if (entry.orbit is { } orbit)
        {
            entry.nbody.Get<KeplerSequence>()?.Retract(orbit, entry.t);
            orbit.InitFromRVT(
                entry.r, entry.v, entry.orbit_t0, orbit.centerNbody, relativePos: true, updateState: false);
            gs.MoveFixedBodies(gs.time);
        }
        else if (entry.nbody.engineRef is not null)
        {
            if (withPosition)
            {
                gs.SetPosition3d(entry.nbody, entry.r);
            }

            // Save read the velocity in forward time, while SetVelocity3d stores what it is given,
            // so the direction is converted in between.
            gs.SetVelocity3d(entry.nbody, gs.Directed(entry.nbody, entry.v));
        }
    }

    private void Remove(RewindEntry entry)
    {
        if (!rewindList.Remove(entry))
        {
            Log.Error($"Failed to remove entry: {entry}");
        }
    }
}
