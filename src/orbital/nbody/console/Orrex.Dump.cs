/*
 * Formats the engine's state as text for the dump and info commands. DumpAll gives the scales and
 * time, then the bodies, then the rewind history if rewinding is enabled. Describe reports a
 * single registered body, converting one reading of its physics position and velocity into scaled
 * and SI values. Neither changes the simulation.
 */
namespace Apsis.Orbital;

// The engine as text, for the console.
public sealed partial class Orrex
{
    public string DumpWorldState() => DumpAll(worldState);

    public string DumpAll(GravityState gs) =>
        $"massScale={massScale} timeScale={timeScale} lengthScale={lengthScale}\n"
        + $"   time={gs.time:G7} physToWorldFactor={physToWorldFactor} onRails={worldState.onRails}"
        + $" gameSecPerPhySec={GravityScaler.game_sec_per_phys_sec} engineDt={engineDt}"
        + $" velScale={GravityScaler.velocityScale}\n"
        + worldState.DumpAll(gameNBodies)
        + (rewindModeEnabled ? $"\nRewind Manager:\n{worldState.rewindMgr?.DumpAll()}" : "");

    private string Describe(NBody nbody)
    {
        // Read once, so that the engine, scaled and SI sections all describe the same state.
        var (r, v) = (GetPositionDoubleV3(nbody), GetVelocityDoubleV3(nbody));
        var (scaledR, scaledV) = (GravityScaler.ScaleVector3dPhyToScene(r), GravityScaler.ScaleVelPhysToScene(v));
        var (siR, siV) = (GravityScaler.ScaleOXPositionToSI(r), GravityScaler.ScaleOXVelocityToSI(v));
        var (length, speed) = (GravityScaler.LengthUnits(units), GravityScaler.VelocityUnits(units));
        Vector3d shown = nbody.Transform.Position;
        var flags = (IsActive(nbody) ? "" : "INACTIVE ") + (nbody.IsFixedOrbit() ? "FIXED_MOTION " : "");
        // The query runs only when the text below is built, where an empty list of maneuvers
        // becomes "none".
        var maneuvers = GetManeuvers(nbody)
            .Select(m => $"    t={m.worldTime} type={m.mtype} dv={m.dV} v={m.velChange}");
        // The column of the closing quotes sets how much indentation is stripped from each line,
        // so moving them shifts the whole report.
        return $"""
            Info for {nbody.Name}
                Info: {flags}
               Scene:
                 transform={shown:G7} nbody.mass={nbody.mass} orbitDepth={nbody.GetOrbitDepth()}
               Engine:
                 r={r:G7}  r_mag={r.magnitude:G7} m
                 v={v:G7}  v_mag={v.magnitude:G7}
                engine mass={GetPhysicsMass(nbody)}
               Scaled: units={units}
                 r={scaledR:G7} {length} r_mag={scaledR.magnitude:G7} {length}
                 v={scaledV:G7} {speed} v_mag={scaledV.magnitude:G7} {speed}
               SI:
                 r={siR:G7} m r_mag={siR.magnitude:G7} m
                 v={siV:G7} m/s  v_mag={siV.magnitude:G7} m/s
               Maneuvers:
            {string.Concat(maneuvers.DefaultIfEmpty("    none\n"))}
            """;
    }
}
