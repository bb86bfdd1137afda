namespace Apsis.Orbital;

/// <summary>Throws particles off a body in a cone about the surface normal at a point of impact.</summary>
public sealed class ExplosionFromNBody : Component, IGravityParticlesInit
{
    /// <summary>A contact that is too deep is moved out to this share of the body's size.</summary>
    private const float LiftedRadius = 0.6f;

    /// <summary>In degrees from the normal.</summary>
    public float coneWidth = 30;

    /// <summary>The distance from the body's centre, in scene units, to which the debris climbs.</summary>
    public float explosionSize = 20;

    /// <summary>The standard deviation of the debris' speed.</summary>
    public float velocitySpread;

    /// <summary>Multiplies the debris' speed.</summary>
    public float soften = 1;

    private Vector3 contactPoint;
    private Vector3 bodyVelocity;
    private Quaternion rotateToNormal = Quaternion.Identity;
    private float explosionVelocity;

    /// <summary>Aims the explosion, given the scene position of the impact.</summary>
    public void Init(NBody fromNbody, Vector3 contactPoint)
    {
        var center = fromNbody.Transform.Position;
        var normal = (contactPoint - center).Normalized;
        var radius = Vector3.Distance(contactPoint, center);
        if (radius < fromNbody.size / 2)
        {
            radius = (float)fromNbody.size * LiftedRadius;
            contactPoint = center + normal * radius;
        }

        this.contactPoint = contactPoint;
        rotateToNormal = Quaternion.FromTo(Vector3.UnitZ, normal);
        explosionVelocity = ExplosionVelocity(fromNbody, radius);
        bodyVelocity = Orrex.Required.GetScaledVelocity(fromNbody);
    }

    public void InitNewParticles(int fromParticle, int toParticle, Span<Vector3d> r, Span<Vector3d> v)
    {
        var widest = MathF.Sin(float.DegreesToRadians(coneWidth));
        for (var i = fromParticle; i < toParticle; i++)
        {
            var direction = (Rng.Value * widest * Rng.OnUnitCircle).WithZ(1).Normalized;
            var speed = NUtils.GaussianValue(explosionVelocity, velocitySpread);
            r[i] = contactPoint / Orrex.Required.physToWorldFactor;
            v[i] = rotateToNormal * (direction * speed) + bodyVelocity;
        }
    }

    /// <summary>The speed that carries debris from a radius up to the explosion's size; 0 from beyond it.</summary>
    private float ExplosionVelocity(NBody nbody, float radius)
    {
        var climb = nbody.mass * Orrex.Required.physToWorldFactor * (1 / radius - 1 / explosionSize);
        return climb > 0 ? soften * MathF.Sqrt(2 * climb) : 0;
    }
}
