namespace Apsis.Orbital;

/// <summary>A component that decides how the <see cref="GravityParticles"/> on its object start out.</summary>
public interface IGravityParticlesInit
{
    /// <summary>Fills a range of physics positions and velocities, up to but without its end.</summary>
    void InitNewParticles(int fromParticle, int toParticle, Span<Vector3d> r, Span<Vector3d> v);
}
