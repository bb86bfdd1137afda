using static Apsis.Orbital.NBodyCollision;

namespace Apsis.Orbital;

// Sudden changes of momentum: impulses and collisions.
public sealed partial class Orrex
{
    /// <summary>A body no heavier than this takes an impulse as a change of velocity.</summary>
    public const double MASSLESS_LIMIT = 1e-6;

    /// <exception cref="ArgumentOutOfRangeException">The impulse is not finite.</exception>
    public void ApplyImpulse(NBody nbody, Vector3 impulse) => ResolveImpulse(nbody, impulse, apply: true);

    /// <summary>The physics velocity that an impulse would give a body.</summary>
    public Vector3 VelocityForImpulse(NBody nbody, Vector3 impulse) => ResolveImpulse(nbody, impulse, apply: false);

    public void Collision(SceneObject body1, SceneObject body2, CollisionType collisionType, float bounce) =>
        Collision(body1.Get<NBody>(), body2.Get<NBody>(), collisionType, bounce);

    /// <summary>
    /// Bounces two bodies off each other, or gives the first the mass and momentum of the second, which the caller
    /// then takes out of the simulation. A massless body bounces straight back and is absorbed without effect.
    /// </summary>
    public void Collision(NBody? nbody1, NBody? nbody2, CollisionType collisionType, float bounce)
    {
        if (nbody1?.engineRef is not { index: >= 0 } || nbody2?.engineRef is not { index: >= 0 })
        {
            return;
        }

        if (nbody1.mass != 0 && nbody2.mass != 0)
        {
            ShareMomentum(nbody1, nbody2, collisionType, bounce);
        }
        else if (collisionType == CollisionType.BOUNCE)
        {
            ReflectIfMassless(nbody1);
            ReflectIfMassless(nbody2);
        }
    }

    private void ShareMomentum(NBody nbody1, NBody nbody2, CollisionType collisionType, float bounce)
    {
        var (u1, u2) = (GetVelocityDoubleV3(nbody1), GetVelocityDoubleV3(nbody2));
        var (m1, m2) = (GetMass(nbody1), GetMass(nbody2));
        double total = (float)(m1 + m2);
        var common = (m1 * u1 + m2 * u2) / total;
        if (collisionType is CollisionType.ABSORB_IMMEDIATE or CollisionType.EXPLODE)
        {
            worldState.SetMass(nbody1, total);
            SetVelocityDoubleV3(nbody1, common);
        }
        else if (collisionType == CollisionType.BOUNCE)
        {
            SetVelocityDoubleV3(nbody1, common - bounce * (u1 - common));
            SetVelocityDoubleV3(nbody2, common - bounce * (u2 - common));
        }
    }

    private void ReflectIfMassless(NBody nbody)
    {
        if (nbody.mass == 0)
        {
            SetVelocityDoubleV3(nbody, -GetVelocityDoubleV3(nbody));
        }
    }

    private Vector3 ResolveImpulse(NBody nbody, Vector3 impulse, bool apply)
    {
        Refuse(RefusalOfState(impulse), nameof(impulse), impulse);
        var reference = EngineRef.Of(nbody);
        var change = nbody.mass > MASSLESS_LIMIT ? impulse / (nbody.mass * massScale) : impulse;
        var velocity = GetVelocityDoubleV3(nbody) + change;
        if (reference.fixedBody is { } rails)
        {
            if (rails.CurrentOrbit is not { evolveMode: OrbitUniversal.EvolveMode.KEPLERS_EQN } orbit)
            {
                Log.Error($"Cannot apply impulse to fixed object {nbody.Name} (unless it's OrbitU in Kepler mode)");
                return Vector3.Zero;
            }

            if (apply)
            {
                worldState.RecordingLog?.RecordImpulse(nbody, orbit, worldState.time);
                orbit.ApplyImpulse(change);
            }
        }
        else if (reference.bodyType == BodyType.FIXED)
        {
            Log.Warning("Not Supported");
            velocity = Vector3d.Zero;
        }
        else if (apply)
        {
            worldState.SetVelocity3d(nbody, velocity);
        }

        TrajectoryRestart();
        return velocity.ToVector3();
    }
}
