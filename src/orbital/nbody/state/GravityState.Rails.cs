namespace Apsis.Orbital;

// The bodies that are placed by their orbits instead of being integrated.
public sealed partial class GravityState
{
    /// <summary>The rails entries, centres before their satellites.</summary>
    public readonly List<Orrex.FixedBody> fixedBodies = [];

    /// <summary>Entries to put in their new place once the rails pass has finished with the list.</summary>
    private readonly List<Orrex.FixedBody> keplerDepthChanged = [];

    /// <summary>Every body is on rails, so that the state can jump to any time.</summary>
    public bool onRails { get; private set; } = true;

    public bool IsOnRails() => onRails;

    public void UpdateOnRails()
    {
        onRails = true;
        foreach (ref var body in Bodies)
        {
            onRails &= body.IsOnRails;
        }
    }

    /// <summary>Adds a rails entry, and has its orbit place the record at <paramref name="index"/>.</summary>
    public void AddFixedBody(Orrex engine, int index, Orrex.FixedBody entry, IFixedOrbit? orbit)
    {
        ref var body = ref nbodyStates[index];
        if (orbit is not null)
        {
            var (r, v) = (body.r, body.v);
            orbit.PreEvolve(engine.physToWorldFactor, engine.massScale);
            orbit.Evolve(time, this, ref r, ref v);
            (body.r, body.v) = (r, v);
        }

        body.isFixed = body.isActive = true;
        InsertByDepth(entry);
    }

    public void RemoveFixedBody(NBody nbody)
    {
        fixedBodies.RemoveAll(entry => entry.nbody == nbody);
        keplerDepthChanged.RemoveAll(entry => entry.nbody == nbody);
    }

    /// <summary>Takes note of a new centre. The order changes after the next rails pass.</summary>
    public void UpdateKeplerDepth(NBody nbody, OrbitUniversal orbit)
    {
        if (nbody.engineRef?.fixedBody is not { } entry)
        {
            return;
        }

        var depth = OrbitUtils.CalcKeplerDepth(orbit);
        if (depth != entry.kepler_depth)
        {
            entry.kepler_depth = depth;
            keplerDepthChanged.Add(entry);
        }
    }

    /// <summary>Lets an orbit write the record of its own body, with no further consequence.</summary>
    public void UpdateInternalDouble(NBody nbody, Vector3d position, Vector3d velocity)
    {
        if (nbody.engineRef is { bodyType: Orrex.BodyType.FIXED }
            && CheckFinite(nbody, "position", position) && CheckFinite(nbody, "velocity", velocity))
        {
            ref var body = ref RecordOf(nbody);
            (body.r, body.v) = (position, velocity);
        }
    }

    /// <summary>The rails pass: places every active body on rails for a time.</summary>
    public void MoveFixedBodies(double atTime)
    {
        // By index, since an orbit's callbacks may add and remove bodies.
        for (var i = 0; i < fixedBodies.Count; i++)
        {
            Place(fixedBodies[i], atTime);
        }

        foreach (var entry in keplerDepthChanged)
        {
            fixedBodies.Remove(entry);
            InsertByDepth(entry);
        }

        keplerDepthChanged.Clear();
    }

    /// <summary>Leaves a record to the integrator. Its rails entry lies idle until it is removed.</summary>
    internal void FreeBody(NBody nbody, Vector3d position, Vector3d velocity)
    {
        NbodySetIsFixed(nbody, false);
        ChangeCourse(nbody, position, Directed(nbody, velocity));
        RecordingLog?.RecordBodyOffRails(nbody, time);
    }

    private void Place(Orrex.FixedBody entry, double atTime)
    {
        if (!IsRiding(entry))
        {
            return;
        }

        ref var before = ref RecordOf(entry.nbody);
        var (r, v) = (before.r, before.v);
        entry.fixedOrbit.Evolve(atTime, this, ref r, ref v);
        if ((!r.IsFinite || !v.IsFinite) && entry.nbody.engineRef is not null)
        {
            // Left in place, its state would spread to every body that it attracts within a step.
            Log.Error($"The orbit of {entry.nbody.Name} gave no state for time {atTime} ({r}, {v}): "
                + "the body is switched off where it was");
            NbodySetIsActive(entry.nbody, false);
        }
        else if (IsRiding(entry))
        {
            // The orbit may just have handed its body to the integrator.
            UpdateInternalDouble(entry.nbody, r, v);
        }
    }

    private bool IsRiding(Orrex.FixedBody entry) =>
        entry.nbody.engineRef is { } reference
        && reference.fixedBody == entry
        && nbodyStates[reference.index] is { isActive: true, isFixed: true };

    private void InsertByDepth(Orrex.FixedBody entry)
    {
        var deeper = fixedBodies.FindIndex(other => other.kepler_depth > entry.kepler_depth);
        fixedBodies.Insert(deeper < 0 ? fixedBodies.Count : deeper, entry);
    }

    /// <summary>Puts a body on the orbit through an absolute state, at the time of <paramref name="moment"/>.</summary>
    private static void DeriveOrbit(NBody nbody, Vector3d position, Vector3d velocity, GravityState moment)
    {
        if (nbody.engineRef?.fixedBody is not { CurrentOrbit: { centerNbody: { } center } orbit } entry)
        {
            return;
        }

        var r = position - moment.GetPhysicsPositionDouble(center);
        var v = velocity - moment.GetVelocity3d(center);
        if (entry.keplerSeq is not { } sequence)
        {
            orbit.InitFromRVT(r, v, moment.time, center, relativePos: true, updateState: false);
        }
        else if (sequence.AppendElementRVT(r, v, moment.time, relativePos: true, nbody, center, null) is not null)
        {
            sequence.AdvanceToNextSegment();
        }
    }
}
