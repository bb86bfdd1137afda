using System.Diagnostics.CodeAnalysis;

namespace Apsis.Orbital;

/// <summary>
/// Decides what a contact does to a body. It sits with a collider and a rigid body on a child of the body's object,
/// whose local x scale is taken as the collider's diameter.
/// </summary>
public sealed partial class NBodyCollision : Component, IContactHandler
{
    public CollisionType collisionType;

    /// <summary>Of two components in contact, the lower value acts alone; with equal values both act.</summary>
    public int collisionPrecedence = 1;

    /// <summary>The scaled relative speed from which a bounce becomes an explosion.</summary>
    public float explodeOrBounceVelocity;

    /// <summary>The share of the relative speed that is left after a bounce.</summary>
    public float bounceFactor = 1;

    public LayerMask ignoreLayers;

    /// <summary>Whether the latest contact was slow enough to bounce.</summary>
    private bool bouncing;

    /// <summary>The body has left the simulation, and its object is to be switched off.</summary>
    private bool inactivate;

    /// <summary>Lets the other side of a bounce see that this one has already turned both bodies.</summary>
    private (NBodyCollision? With, double At) lastBounce;

    /// <summary>A contact has begun and been handled: the other body, and its scaled relative velocity.</summary>
    public event Action<SceneObject, Vector3>? OnImpact;

    /// <summary>Each step of a notifying contact: the overlap, from 0 when touching to 1 when concentric.</summary>
    public event Action<float>? OnImpactStay;

    /// <summary>A notifying contact has ended.</summary>
    public event Action? OnImpactEnd;

    public enum CollisionType
    {
        /// <summary>The other body takes this one's mass and momentum at first touch.</summary>
        ABSORB_IMMEDIATE,

        /// <summary>The same, once one collider lies wholly inside the other.</summary>
        ABSORB_ENVELOP,

        /// <summary>Absorbed at first touch, in a cloud of debris.</summary>
        EXPLODE,

        BOUNCE,

        EXPLODE_OR_BOUNCE,

        /// <summary>Only raises the events.</summary>
        NOTIFY,
    }

    /// <summary>Whether the present contact can take the body out of the simulation.</summary>
    public bool ShouldCheckForInactivation => collisionType switch
    {
        CollisionType.BOUNCE or CollisionType.NOTIFY => false,
        CollisionType.EXPLODE_OR_BOUNCE => !bouncing,
        _ => true,
    };

    private SceneObject OwnBody => BodyOf(Transform);

    public static bool HasLayer(LayerMask layerMask, int layer) => layerMask.Contains(layer & 31);

    public void HandleContactEnter(Collider other)
    {
        if (!Accepts(other, out var engine, out var hull))
        {
            return;
        }

        var otherBody = BodyOf(hull);
        switch (collisionType)
        {
            case CollisionType.ABSORB_IMMEDIATE:
                engine.Collision(otherBody, OwnBody, CollisionType.ABSORB_IMMEDIATE, 0);
                LeaveSimulation(engine);
                break;
            case CollisionType.BOUNCE:
            case CollisionType.EXPLODE_OR_BOUNCE when ShouldBounce(engine, otherBody):
                Bounce(engine, hull);
                break;
            case CollisionType.EXPLODE or CollisionType.EXPLODE_OR_BOUNCE:
                ExplodeCollide(engine, hull);
                break;
        }

        OnImpact?.Invoke(otherBody, engine.GetScaledVelocity(otherBody) - engine.GetScaledVelocity(OwnBody));
    }

    public void HandleContactStay(Collider other)
    {
        if (!Accepts(other, out var engine, out var hull))
        {
            return;
        }

        var distance = Vector3.Distance(Transform.Position, hull.Position);
        if (collisionType == CollisionType.NOTIFY)
        {
            OnImpactStay?.Invoke(1 - Scalar.Clamp01(distance / (RadiusOf(Transform) + RadiusOf(hull))));
        }
        else if (collisionType != CollisionType.ABSORB_ENVELOP)
        {
            LeaveIfSpent(engine);
        }
        else if (!inactivate && distance < MathF.Abs(RadiusOf(hull) - RadiusOf(Transform)))
        {
            engine.Collision(BodyOf(hull), OwnBody, CollisionType.ABSORB_IMMEDIATE, 0);
            engine.RemoveBody(OwnBody);
            inactivate = true;
        }
    }

    public void HandleContactExit(Collider other)
    {
        if (!Accepts(other, out var engine, out _))
        {
            return;
        }

        if (collisionType == CollisionType.NOTIFY)
        {
            OnImpactEnd?.Invoke();
        }

        LeaveIfSpent(engine);
    }

    protected override void HandleStart()
    {
        CheckExplosionTemplate();
        if (Get<NBody>() is not null)
        {
            Log.Warning("Detected an NBody component. NBodyCollision should be attached to a child of an NBody");
        }
    }

    protected override void HandleFrame()
    {
        if (inactivate)
        {
            OwnBody.SetActive(false);
        }
    }

    private static SceneObject BodyOf(Transform hull) => (hull.Parent ?? hull).SceneObject;

    private static float RadiusOf(Transform hull) => hull.LocalScale.X / 2;

    /// <summary>Whether a contact is this component's to handle; the hull is the other collider's object.</summary>
    private bool Accepts(Collider other, [NotNullWhen(true)] out Orrex? engine, [NotNullWhen(true)] out Transform? hull)
    {
        (engine, hull) = (Orrex.Instance, other.AttachedBody?.Transform);
        return engine is not null
            && hull is not null
            && !HasLayer(ignoreLayers, other.SceneObject.Layer)
            && !SkipThisCollider(hull);
    }

    private bool SkipThisCollider(Transform hull) =>
        hull.Get<NBodyCollision>()?.collisionPrecedence < collisionPrecedence;

    private bool ShouldBounce(Orrex engine, SceneObject otherBody)
    {
        var speed = Vector3.Distance(engine.GetVelocity(otherBody), engine.GetVelocity(OwnBody));
        return bouncing = speed < explodeOrBounceVelocity * GravityScaler.velocityScale;
    }

    private void Bounce(Orrex engine, Transform hull)
    {
        var peer = hull.Get<NBodyCollision>();
        if (peer?.lastBounce != (this, Time.Now))
        {
            engine.Collision(BodyOf(hull), OwnBody, CollisionType.BOUNCE, bounceFactor);
            lastBounce = (peer, Time.Now);
        }
    }

    private void LeaveIfSpent(Orrex engine)
    {
        if (ShouldCheckForInactivation)
        {
            LeaveSimulation(engine);
        }
    }

    private void LeaveSimulation(Orrex engine)
    {
        engine.InactivateBody(OwnBody);
        inactivate = true;
    }
}
