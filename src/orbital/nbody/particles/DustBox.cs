namespace Apsis.Orbital;

/// <summary>Starts particles evenly throughout a box about its object.</summary>
public sealed class DustBox : Component, IGravityParticlesInit
{
    /// <summary>Half extents, in scene units.</summary>
    public float x_size, y_size, z_size;

    /// <summary>In physics units.</summary>
    public Vector3 velocity;

    /// <summary>The box's Euler angles, in degrees.</summary>
    public Vector3 rotation;

    public void InitNewParticles(int fromParticle, int toParticle, Span<Vector3d> r, Span<Vector3d> v)
    {
        var orientation = Quaternion.Euler(rotation);
        for (var i = fromParticle; i < toParticle; i++)
        {
            var offset = new Vector3(
                Rng.Range(-x_size, x_size), Rng.Range(-y_size, y_size), Rng.Range(-z_size, z_size));
            r[i] = (Transform.Position + orientation * offset) / Orrex.Required.physToWorldFactor;
            v[i] = velocity;
        }
    }
}
