/*
 * Pins a body by keeping one stored physics position, which PreEvolve fills, Evolve reports as the
 * state and OXUpdate maps into the scene; it is zero until PreEvolve or a setter has run.
 */
namespace Apsis.Orbital;

/// <summary>Holds its body at the physics position that it was registered with.</summary>
public sealed class FixedObject : Component, IFixedOrbit
{
    private Vector3 phyPosition;

    public bool IsOnRails() => true;

    public bool IsKepler() => false;

    /// <summary>
    /// Dividing undoes the factor carried by initialPhysPosition: 50 with a physicalScale of 10 is
    /// stored as 5. Running this again discards earlier moves.
    /// </summary>
    public void PreEvolve(float physicalScale, float massScale) =>
        phyPosition = Require<NBody>().initialPhysPosition / physicalScale;

    /// <summary>
    /// Time plays no part, and v keeps the value the caller passed in.
    /// </summary>
    public void Evolve(double physicsTime, GravityState gs, ref Vector3d r, ref Vector3d v) => r = phyPosition;

    public void OXUpdate(Orrex engine) => Transform.Position = engine.MapPhyPosToWorld(phyPosition);

    public void Move(Vector3 moveBy)
    {
        Log.Info($"move: {moveBy} d={moveBy.Length()}");
        // The next Evolve and OXUpdate pick up the shift.
        phyPosition += moveBy;
    }

    public Vector3 GetPosition() => phyPosition;

    public Vector3d GetPositionDouble() => phyPosition;

    /// <summary>
    /// Narrows to single precision, so GetPositionDouble returns the rounded value.
    /// </summary>
    public void SetPositionDouble(Vector3d pos) => phyPosition = pos.ToVector3();

    public Vector3 GetVelocity() => Vector3.Zero;

    public NBody? GetCenterNBody() => null;

    public Vector3 ApplyImpulse(Vector3 impulse) => RigidRails.RefuseImpulse();

    public void SetNBody(NBody nbody) => throw RigidRails.Unsupported(this);

    public void UpdatePositionAndVelocity(Vector3 pos, Vector3 vel) => throw RigidRails.Unsupported(this);

    public string DumpInfo() => "      FixedObject\n";

    protected override void HandleStart()
    {
        if (Get<NBody>() is null)
        {
            Log.Error($"No nbody on {Name}");
        }
    }
}
