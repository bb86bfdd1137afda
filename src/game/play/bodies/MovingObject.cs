/*
 * Works out the body's position afresh from its start point, its constant velocity and the physics
 * time, so no error builds up from step to step. An orbiting centre or an impulse plays no part in
 * its path.
 */
namespace Apsis.Game;

/// <summary>Keeps a body on rails along a straight line, or at rest.</summary>
public sealed class MovingObject : Component, IFixedOrbit
{
    private NBody Nbody => field ??= Require<NBody>();

    public bool IsOnRails() => true;

    public void PreEvolve(float physicalScale, float massScale)
    {
    }

    public void Evolve(double physicsTime, GravityState state, ref Vector3d r, ref Vector3d v)
    {
        v = Nbody.Velocity;
        r = (Vector3d)(Nbody.initialPhysPosition / Orrex.instance!.physToWorldFactor) + v * physicsTime;
    }

    /// <summary>
    /// Shifts the start of the line, so the offset shows from the next Evolve on and lasts. The
    /// factor cancels the division there: at a factor of 10, an offset of 2 adds 20 to the stored
    /// start and 2 to r.
    /// </summary>
    public void Move(Vector3 offset) => Nbody.initialPhysPosition += offset * Orrex.instance!.physToWorldFactor;

    public NBody? GetCenterNBody() => null;

    public string DumpInfo() => $"      MovingObject: from {Nbody.initialPhysPosition} at {Nbody.Velocity}\n";

    public void OXUpdate(Orrex engine) => throw new NotImplementedException();

    public void SetNBody(NBody nbody) => throw new NotImplementedException();

    public Vector3 ApplyImpulse(Vector3 impulse) => throw new NotImplementedException();

    public void UpdatePositionAndVelocity(Vector3 position, Vector3 velocity) => throw new NotImplementedException();
}
