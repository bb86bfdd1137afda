namespace Apsis.Orbital;

/// <summary>Starts particles evenly throughout a ball about its object.</summary>
public sealed class DustBall : Component, IGravityParticlesInit
{
    /// <summary>In physics units.</summary>
    public Vector3 velocity;

    /// <summary>In scene units.</summary>
    public float radius = 1;

    public void InitNewParticles(int fromParticle, int toParticle, Span<Vector3d> r, Span<Vector3d> v)
    {
        for (var i = fromParticle; i < toParticle; i++)
        {
            r[i] = (Transform.Position + Rng.InsideUnitSphere * radius) / Orrex.Required.physToWorldFactor;
            v[i] = velocity;
        }
    }
}
