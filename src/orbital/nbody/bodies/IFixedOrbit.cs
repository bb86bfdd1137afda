namespace Apsis.Orbital;

/// <summary>A component that moves its body "on rails": by formula instead of by integration.</summary>
public interface IFixedOrbit
{
    /// <summary>Whether this component is to move the body. Asked when the body is registered.</summary>
    bool IsOnRails();

    /// <summary>Called before the first <see cref="Evolve"/>, with the engine's scene and mass factors.</summary>
    void PreEvolve(float physicalScale, float massScale);

    /// <summary>
    /// Gives the absolute physics position and velocity at a time. Centres must be read from
    /// <paramref name="state"/>, which may be a copy of the world and has already moved them to that time.
    /// </summary>
    void Evolve(double physicsTime, GravityState state, ref Vector3d r, ref Vector3d v);

    void OXUpdate(Orrex engine);

    /// <summary>Follows a shift of the whole world.</summary>
    void Move(Vector3 offset);

    void SetNBody(NBody nbody);

    Vector3 ApplyImpulse(Vector3 impulse);

    NBody? GetCenterNBody();

    void UpdatePositionAndVelocity(Vector3 pos, Vector3 vel);

    /// <summary>A description for the console's dump.</summary>
    string DumpInfo();
}
