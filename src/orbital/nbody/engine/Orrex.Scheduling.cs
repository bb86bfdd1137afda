/*
 * Forwards maneuver and trigger calls straight to worldState, so this class keeps no list of its
 * own. DoInit replaces worldState with a new GravityState, so calls made earlier act on the
 * discarded one. SetTimeReversed also empties the maneuver manager used here.
 */
namespace Apsis.Orbital;

// The world's maneuvers and triggers. They reach the prediction when it is next rebuilt.
public sealed partial class Orrex
{
    public void AddManeuver(Maneuver maneuver) => worldState.maneuverMgr.Add(maneuver);

    public void AddManeuvers(IEnumerable<Maneuver> maneuvers) => worldState.maneuverMgr.Add(maneuvers);

    public void RemoveManeuver(Maneuver maneuver) => worldState.maneuverMgr.Remove(maneuver);

    public List<Maneuver> GetManeuvers(NBody nbody) => worldState.maneuverMgr.GetManeuvers(nbody);

    public void ClearManeuvers() => worldState.maneuverMgr.Clear();

    public void AddTrigger(OXTriggerMgr.Trigger trigger) => worldState.AddTrigger(trigger);

    public void RemoveTrigger(OXTriggerMgr.Trigger trigger) => worldState.RemoveTrigger(trigger);

    public void ClearTriggers() => worldState.ClearTriggers();
}
