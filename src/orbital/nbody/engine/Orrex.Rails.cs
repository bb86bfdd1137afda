namespace Apsis.Orbital;

// Handing bodies between the integrator and the rails.
public sealed partial class Orrex
{
    /// <summary>Freed bodies whose rails entries remain, since the rails pass may have been walking them.</summary>
    private readonly List<NBody> offRailsDefered = [];

    /// <summary>Whether every body is on rails, so that time can jump.</summary>
    public bool IsOnRails() => worldState.onRails;

    /// <summary>Hands a body on rails to the integrator, with a physics position and velocity.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The position or velocity is not finite.</exception>
    public void BodyOffRails(NBody nbody, Vector3d position, Vector3d velocity)
    {
        Refuse(RefusalOfState(position), nameof(position), position);
        Refuse(RefusalOfState(velocity), nameof(velocity), velocity);
        if (nbody.engineRef is not { bodyType: BodyType.FIXED } reference)
        {
            return;
        }

        (reference.bodyType, reference.fixedBody) = (BodyType.MASSIVE, null);
        worldState.FreeBody(nbody, position, velocity);
        offRailsDefered.Add(nbody);
        TrajectoryRestart();
    }

    /// <summary>Puts a body on the Kepler orbit that it is now following about a centre. Its index changes.</summary>
    /// <returns>The body's sequence, if it has one.</returns>
    public KeplerSequence? BodyOnRails(NBody nbody, NBody center)
    {
        var sequence = nbody.Get<KeplerSequence>();
        if (EngineRef.Of(nbody).bodyType == BodyType.FIXED || !CheckRemovable(nbody))
        {
            return sequence;
        }

        // Relative to the centre, which may itself be shifted when the engine re-centres the world.
        var position = GetPositionDoubleV3(nbody) - GetPositionDoubleV3(center);
        var velocity = GetVelocityDoubleV3(nbody) - GetVelocityDoubleV3(center);
        Unregister(nbody);
        if (sequence is null)
        {
            var orbit = nbody.Get<OrbitUniversal>() ?? nbody.SceneObject.Add<OrbitUniversal>();
            orbit.InitFromRVT(position, velocity, worldState.time, center, relativePos: true, updateState: false);
            orbit.evolveMode = OrbitUniversal.EvolveMode.KEPLERS_EQN;
        }
        else
        {
            sequence.Reset();
            sequence.AppendElementRVT(position, velocity, worldState.time, relativePos: true, nbody, center, null);
        }

        nbody.CalcOrbitDepth();
        SetupOneSceneObject(nbody.SceneObject, nbody);
        worldState.UpdateInternalDouble(
            nbody, GetPositionDoubleV3(center) + position, GetVelocityDoubleV3(center) + velocity);
        HoldCenterOfMass();
        return sequence;
    }

    /// <summary>Reorders the rails after an orbit has changed its centre.</summary>
    public void UpdateKeplerDepth(NBody nbody, OrbitUniversal orbit) => worldState.UpdateKeplerDepth(nbody, orbit);

    /// <summary>Undoes <see cref="BodyOffRails"/>.</summary>
    internal void ReturnToRails(NBody nbody)
    {
        if (nbody.engineRef is not null && RailsOf(nbody) is { } rails)
        {
            DropRailsEntry(nbody);
            AttachToRails(nbody, rails);
        }
    }

    private static IFixedOrbit? RailsOf(NBody nbody) => nbody.Get<KeplerSequence>() ?? nbody.Get<IFixedOrbit>();

    private void AttachToRails(NBody nbody, IFixedOrbit rails)
    {
        var reference = EngineRef.Of(nbody);
        var entry = new FixedBody(nbody, rails);
        worldState.AddFixedBody(this, reference.index, entry, rails);
        (reference.bodyType, reference.fixedBody) = (BodyType.FIXED, entry);
        worldState.UpdateOnRails();
    }

    private void DropRailsEntry(NBody nbody)
    {
        worldState.RemoveFixedBody(nbody);
        offRailsDefered.Remove(nbody);
    }

    private void DropDeferredRailsEntries()
    {
        while (offRailsDefered is [var nbody, ..])
        {
            DropRailsEntry(nbody);
        }
    }

    /// <summary>A body on rails, with the component that moves it.</summary>
    public sealed class FixedBody(NBody nbody, IFixedOrbit fixedOrbit)
    {
        public readonly NBody nbody = nbody;
        public readonly IFixedOrbit fixedOrbit = fixedOrbit;
        public readonly OrbitUniversal? orbitU = nbody.Get<OrbitUniversal>();
        public readonly KeplerSequence? keplerSeq = nbody.Get<KeplerSequence>();

        /// <summary>The number of on-rails centres above the body.</summary>
        public int kepler_depth = OrbitUtils.CalcKeplerDepth(fixedOrbit);

        /// <summary>The Kepler orbit in force, if the body follows one.</summary>
        public OrbitUniversal? CurrentOrbit => keplerSeq?.GetCurrentOrbit() ?? orbitU;
    }
}
