/*
 * Builds one text report from the state's massive bodies, fixed bodies, particles and maneuvers,
 * in that order. Positions, masses and flags come straight from the state's own arrays, while
 * velocities are asked for by body through GetVelocity3d.
 */
using System.Text;

namespace Apsis.Orbital;

// The state as text, for the console.
public sealed partial class GravityState
{
    /// <param name="gameNBodies">The bodies, by index.</param>
    public string DumpAll(IReadOnlyList<NBody?> gameNBodies)
    {
        var text = new StringBuilder("Massive Bodies:\n");
        // One index serves gameNBodies, nbodyStates and the integrator, so the list must hold at
        // least numBodies entries in the state's order.
        for (var i = 0; i < numBodies; i++)
        {
            var (nbody, body) = (gameNBodies[i], nbodyStates[i]);
            var (r, v) = (body.r, GetVelocity3d(nbody));
            text.Append($"   n={i} {nbody?.Name} m={body.m:G7} r={r.x:G7} {r.y:G7} {r.z:G7}")
                .Append($" v={v.x:G7} {v.y:G7} {v.z:G7}")
                .Append($" t0={body.timeCreated:0.00} isActive={body.isActive} isFixed={body.isFixed}")
                .Append($" engineRef.index={nbody?.engineRef?.index}")
                .Append($" extAcc={integrator.GetExternalAccelForIndex(i)}\n");
        }

        text.Append("Fixed Bodies:\n");
        // Here k is only the place in fixedBodies, not the engine index printed above.
        foreach (var (k, entry) in fixedBodies.Index())
        {
            var v = GetVelocity3d(entry.nbody);
            // Nothing is appended after DumpInfo, so the orbit's own text decides whether the next
            // entry starts on a new line.
            text.Append($"   n={k} {entry.nbody.Name} kepler_depth={entry.kepler_depth}")
                .Append($" v=({v.x:G7},{v.y:G7},{v.z:G7})\n")
                .Append(entry.fixedOrbit.DumpInfo());
        }

        text.Append("Particles:\n");
        gravityParticles.ForEach(particles => text.Append($"   {particles.Name} "));
        return text.Append('\n').Append(maneuverMgr.DumpAll()).ToString();
    }
}
