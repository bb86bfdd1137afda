/*
 * Gives access to the records in nbodyStates, which are found through the index in a body's
 * engineRef. The getters for position and velocity answer zero for an unregistered body, while the
 * setters for them log an error and change nothing. A new velocity passes through ChangeCourse,
 * which writes the record and then decides whether an orbit must follow. The same code serves the
 * world and its copies, but only the world logs to multiplayer listeners, moves anchors or alters
 * orbits, since those are shared with it.
 */
namespace Apsis.Orbital;

// Reading and writing the bodies' records.
public sealed partial class GravityState
{
    /// <summary>
    /// Below this total mass a weighted mean is taken as zero, which avoids dividing by nothing
    /// when all bodies are massless.
    /// </summary>
    private const double NegligibleMass = 1e-9;

    public void NbodySetIsActive(NBody nbody, bool isActive) => RecordOf(nbody).isActive = isActive;

    public bool NbodyIsActive(NBody nbody) => RecordOf(nbody).isActive;

    public bool NbodyIndexIsActive(int index) => nbodyStates[index].isActive;

    public void NbodySetIsFixed(NBody nbody, bool isFixed)
    {
        RecordOf(nbody).isFixed = isFixed;
        UpdateOnRails();

        // While every body was on rails, the integrator may not have run for a long time.
        integrator.InvalidateAccelerations();
    }

    public bool NbodyIsFixed(NBody nbody) => RecordOf(nbody).isFixed;

    /// <summary>Zero for a body that is absent or not registered.</summary>
    public Vector3d GetPhysicsPositionDouble(NBody? nbody) =>
        nbody?.engineRef is { } reference ? nbodyStates[reference.index].r : Vector3d.Zero;

    public Vector3d GetPhysicsPositionDoubleV3(NBody? nbody) => GetPhysicsPositionDouble(nbody);

    public Vector3 GetPhysicsPosition(NBody? nbody) => GetPhysicsPositionDouble(nbody).ToVector3();

    /// <summary>The velocity in forward time, even during a rewind. Zero for a body that is not registered.</summary>
    public Vector3d GetVelocity3d(NBody? nbody) =>
        nbody?.engineRef is { } reference ? Directed(nbody, nbodyStates[reference.index].v) : Vector3d.Zero;

    public void GetVelocityDouble(NBody nbody, Span<double> velocity) => GetVelocity3d(nbody).CopyTo(velocity);

    /// <summary>
    /// A body registered as MASSLESS reports 0 whatever its record holds.
    /// </summary>
    public double GetMass(NBody nbody) => nbody.engineRef?.bodyType == Orrex.BodyType.MASSLESS ? 0 : RecordOf(nbody).m;

    public void SetMass(NBody nbody, double mass)
    {
        if (!double.IsFinite(mass))
        {
            Log.Error($"Cannot set the mass of {nbody.Name} to {mass}: it is not finite");
            return;
        }

        // The flag follows the mass exactly: 0 sets it, while 1e-12 clears it.
        ref var body = ref RecordOf(nbody);
        (body.m, body.massless) = (mass, mass == 0);
    }

    public void SetSize2(NBody nbody, double size2) => RecordOf(nbody).size2 = size2;

    /// <summary>
    /// Leaves the velocity alone and derives no orbit. When a rewind restores both, it calls
    /// SetVelocity3d afterwards, and that call brings an orbit into line.
    /// </summary>
    public void SetPosition3d(NBody nbody, Vector3d position)
    {
        if (CheckRegistered(nbody) && CheckFinite(nbody, "position", position))
        {
            // The anchor is a component of the scene, so a copy must not move it. For the world it
            // has to agree with the record.
            if (!isCopy && nbody.engineRef?.fixedBody?.fixedOrbit is FixedObject anchor)
            {
                anchor.SetPositionDouble(position);
            }

            Relocate(ref RecordOf(nbody), position);
            AnnounceChange(nbody);
        }
    }

    public void SetVelocityDouble(NBody nbody, ReadOnlySpan<double> velocity) =>
        SetVelocity3d(nbody, new Vector3d(velocity));

    /// <summary>Stores a velocity as it is given. A body on rails takes up the orbit that results.</summary>
    public void SetVelocity3d(NBody nbody, Vector3d velocity)
    {
        if (CheckRegistered(nbody) && CheckFinite(nbody, "velocity", velocity))
        {
            // Must come before ChangeCourse, because the log entry saves the state that is about
            // to be overwritten.
            RecordingLog?.RecordVelocityChange(this, nbody, time);
            ChangeCourse(nbody, RecordOf(nbody).r, velocity);
        }
    }

    public void UpdatePositionAndVelocity(NBody nbody, Vector3d position, Vector3d velocity)
    {
        // Both values are checked before either is written, so a bad velocity cannot leave the
        // body moved but on its old course.
        if (CheckRegistered(nbody) && CheckFinite(nbody, "position", position)
            && CheckFinite(nbody, "velocity", velocity))
        {
            RecordingLog?.RecordPositionVelocityChange(this, nbody, time);
            ChangeCourse(nbody, position, velocity);
        }
    }

    /// <summary>Shifts every record, active or not.</summary>
    public void MoveAll(Vector3d moveBy)
    {
        if (Orrex.RefusalOfState(moveBy) is { } refusal)
        {
            Log.Error($"Cannot move the bodies by {refusal}");
            return;
        }

        foreach (ref var body in Bodies)
        {
            body.r += moveBy;
        }
    }

    public Vector3d ComputeCenterOfMass() => MassWeightedMean(static body => body.r);

    public Vector3d ComputeCenterOfMassVelocity() => MassWeightedMean(static body => body.v);

    /// <summary>Shifts and boosts the world so that its centre of mass has this position and velocity.</summary>
    public void SetCenterOfMass(Orrex engine, Vector3d position, Vector3d velocity)
    {
        if ((Orrex.RefusalOfState(position) ?? Orrex.RefusalOfState(velocity)) is { } refusal)
        {
            Log.Error($"Cannot move the centre of mass: {refusal}");
            return;
        }

        // Adding one boost to every body shifts the mean by the same amount: if the centre moves
        // at 2 and should move at 5, each body gains 3. With negligible total mass the mean counts
        // as zero, and the boost is the whole requested velocity.
        var boost = velocity - ComputeCenterOfMassVelocity();
        engine.MoveAll(position - ComputeCenterOfMass());
        foreach (ref var body in Bodies)
        {
            body.v += boost;
        }

        // Particles have no record among the bodies, so they need the boost separately to keep
        // their motion relative to them.
        foreach (var particles in gravityParticles)
        {
            particles.AdjustVelocity(boost);
        }

        engine.TrajectoryRestart();
    }

    private static bool CheckRegistered(NBody nbody)
    {
        if (nbody.engineRef is null)
        {
            Log.Error($"nbody has not been added to engine {nbody.Name}");
        }

        return nbody.engineRef is not null;
    }

    private static bool CheckFinite(NBody nbody, string quantity, Vector3d value)
    {
        if (Orrex.RefusalOfState(value) is { } refusal)
        {
            Log.Error($"Cannot set the {quantity} of {nbody.Name}: {refusal}");
        }

        return Orrex.RefusalOfState(value) is null;
    }

    /// <summary>
    /// Returns a reference into the table, so that assigning through it changes the record itself.
    /// </summary>
    private ref NbodyState RecordOf(NBody nbody) => ref nbodyStates[Orrex.EngineRef.Of(nbody).index];

    private void Relocate(ref NbodyState body, Vector3d position)
    {
        // Accelerations depend on position, so the integrator's stored ones are discarded only on
        // a real move. SetVelocity3d passes the present position and therefore keeps them.
        if (body.r != position)
        {
            body.r = position;
            integrator.InvalidateAccelerations();
        }
    }

    private void ChangeCourse(NBody nbody, Vector3d position, Vector3d velocity)
    {
        // The record is written before the cases part, so a copy's body that leaves its rails
        // starts from the new position and velocity. A body on rails without a current orbit, in a
        // copy, just keeps the written values.
        ref var body = ref RecordOf(nbody);
        Relocate(ref body, position);
        body.v = velocity;
        if (!body.IsOnRails)
        {
            AnnounceChange(nbody);
        }
        else if (!isCopy)
        {
            DeriveOrbit(nbody, position, velocity, this);
        }
        else if (nbody.engineRef?.fixedBody?.CurrentOrbit is not null)
        {
            // The orbit belongs to the world, so the copy's integrator follows the new course instead.
            NbodySetIsFixed(nbody, false);
        }
    }

    private void AnnounceChange(NBody nbody)
    {
        if (!isCopy)
        {
            ox.oxMultiplayerIF?.StateChanged(nbody);
        }
    }

    private Vector3d MassWeightedMean(Func<NbodyState, Vector3d> quantity)
    {
        var (sum, mass) = (Vector3d.Zero, 0.0);
        foreach (ref var body in Bodies)
        {
            // Masses 1 and 3 at x = 0 and x = 4 give a sum of 12 over a mass of 4, so the mean is
            // 3. Massless bodies add nothing to either.
            sum += body.m * quantity(body);
            mass += body.m;
        }

        return mass < NegligibleMass ? Vector3d.Zero : sum / mass;
    }
}
