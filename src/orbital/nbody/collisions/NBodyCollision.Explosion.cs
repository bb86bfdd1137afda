/*
 * Handles contacts that destroy this body in a burst of debris. HandleStart checks the template
 * once and stores the verdict; HandleContactEnter later calls ExplodeCollide for EXPLODE, or for
 * EXPLODE_OR_BOUNCE when the contact is too fast to bounce. That reports the collision to the
 * engine, spawns the debris and takes the body out of the simulation.
 */
namespace Apsis.Orbital;

// The debris of an exploding body.
public sealed partial class NBodyCollision
{
    /// <summary>Debris starts this many radii from the other collider's centre, just clear of its surface.</summary>
    private const float DebrisClearance = 1.05f;

    /// <summary>Must carry <see cref="GravityParticles"/> and <see cref="ExplosionFromNBody"/>.</summary>
    public Template? explosionTemplate;

    /// <summary>
    /// False until HandleStart has run the check, and not updated if explosionTemplate is replaced
    /// afterwards.
    /// </summary>
    private bool templateOk;

    private static bool CheckCarries<T>(Template template) where T : Component
    {
        var isPresent = template.Prototype.Get<T>() is not null;
        if (!isPresent)
        {
            Log.Error($"Explosion template does not have a {typeof(T).Name} component");
        }

        return isPresent;
    }

    // Both are checked, so that both are reported.
    private void CheckExplosionTemplate() => templateOk = explosionTemplate is { } template
        && CheckCarries<GravityParticles>(template) & CheckCarries<ExplosionFromNBody>(template);

    private void ExplodeCollide(Orrex engine, Transform hull)
    {
        var outward = (Transform.Position - hull.Position).Normalized;
        engine.Collision(BodyOf(hull), OwnBody, CollisionType.EXPLODE, 0);
        // The point lies on the line from the hull's centre towards this collider: a hull with x
        // scale 4 has radius 2, so debris starts 2.1 from its centre.
        StartExplosion(hull.Position + outward * RadiusOf(hull) * DebrisClearance, BodyOf(hull));
        LeaveSimulation(engine);
    }

    /// <summary>
    /// A failure here costs only the debris: it is logged, and the caller still removes the body.
    /// </summary>
    private void StartExplosion(Vector3 contactPoint, SceneObject otherBody)
    {
        if (!templateOk || explosionTemplate is null)
        {
            Log.Error("template not ok");
        }
        else if (!otherBody.TryGet<NBody>(out var survivor))
        {
            Log.Error($"Parent of collider does not have NBody - explosion aborted. {otherBody.Name}");
        }
        else
        {
            // The copy is positioned and given its survivor and contact point before it is spawned
            // and activated, so it does not go live without them.
            var debris = explosionTemplate.Build();
            debris.Transform.Position = OwnBody.Transform.Position;
            debris.Require<ExplosionFromNBody>().Init(survivor, contactPoint);
            debris.Spawn().SetActive(true);
        }
    }
}
