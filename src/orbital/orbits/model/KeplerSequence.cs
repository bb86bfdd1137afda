namespace Apsis.Orbital;

/// <summary>
/// Moves a body on rails along a time-ordered list of orbits, which may end by handing it back to the integrator.
/// It sits beside the body's first orbit, which must be on rails. Maneuvers become entries instead of burns.
/// </summary>
public sealed partial class KeplerSequence : Component, IFixedOrbit, INbodyInit
{
    public delegate void ElementStarted(OrbitUniversal orbitU);

    /// <summary>One leg of the sequence.</summary>
    public sealed class KeplerElement
    {
        public double timeStart;

        /// <summary>Null for the entry that returns the body to the integrator.</summary>
        public OrbitUniversal? orbit;

        public bool returnToOX;
        public ElementStarted? callback;

        /// <summary>The maneuver that this leg results from.</summary>
        public Maneuver? maneuver;
    }

    private readonly List<KeplerElement> keplerElements = [];
    private int activeElement;

    private static Orrex Engine => Orrex.Required;

    /// <summary>The orbit that the component was set up beside.</summary>
    private OrbitUniversal FirstOrbit => Require<OrbitUniversal>();

    public void InitNBody(float physicalScale, float massScale)
    {
        if (!IsOnRails())
        {
            Log.Error("Initial orbit set to off-rails. Cannot use Kepler sequence.");
            return;
        }

        // A body that is registered again carries on with the entries it has.
        if (keplerElements.Count == 0)
        {
            AppendElementExistingOrbitU(FirstOrbit, null);
        }

        GetCurrentOrbit().InitNBody(physicalScale, massScale);
    }

    public bool IsOnRails() => Get<OrbitUniversal>() is { evolveMode: OrbitUniversal.EvolveMode.KEPLERS_EQN };

    public void PreEvolve(float physicalScale, float massScale) =>
        GetCurrentOrbit().PreEvolve(physicalScale, massScale);

    /// <summary>
    /// For the world, moves on by at most one entry a call and runs that entry's callbacks. A copy of the world only
    /// looks up the orbit for its time, and coasts along the last one past a return entry.
    /// </summary>
    public void Evolve(double physicsTime, GravityState gs, ref Vector3d r, ref Vector3d v)
    {
        if (gs.isCopy)
        {
            OrbitForCopy(physicsTime).Evolve(physicsTime, gs, ref r, ref v);
            return;
        }

        if (activeElement + 1 < keplerElements.Count && physicsTime > keplerElements[activeElement + 1].timeStart)
        {
            StartNextElement(physicsTime, gs);
        }
        else
        {
            StepBackTo(physicsTime);
        }

        GetCurrentOrbit().Evolve(physicsTime, gs, ref r, ref v);
    }

    /// <summary>The orbit in force or, once the body has been handed back, the last one that it followed.</summary>
    public OrbitUniversal GetCurrentOrbit() => OrbitOf(activeElement);

    public int GetCurrentOrbitIndex() => activeElement;

    public NBody? GetCenterNBody() => GetCurrentOrbit().GetCenterNBody();

    /// <summary>Puts the next entry in force at once, without its callbacks.</summary>
    public void AdvanceToNextSegment()
    {
        if (activeElement < keplerElements.Count - 1)
        {
            activeElement++;
        }
    }

    public void OXUpdate(Orrex engine) => GetCurrentOrbit().OXUpdate(engine);

    public void Move(Vector3 position) => GetCurrentOrbit().Move(position);

    public Vector3 ApplyImpulse(Vector3 impulse)
    {
        Log.Warning("Not supported");
        return GetCurrentOrbit().ApplyImpulse(impulse);
    }

    public void UpdatePositionAndVelocity(Vector3 pos, Vector3 vel) => GetCurrentOrbit().InitFromRVT(
        pos, vel, Engine.GetPhysicalTimeDouble(), GetCenterNBody(), relativePos: false, updateState: false);

    public void SetNBody(NBody nbody) => throw new NotImplementedException("A sequence moves its own object's body.");

    public void SetTimeoffset(double timeOffset) => throw new NotImplementedException("Entries have absolute times.");

    public string DumpInfo()
    {
        var entries = keplerElements.Select((entry, i) =>
            $"    {i} t={entry.timeStart:0.0} {entry.maneuver?.label ?? "custom"} " +
            (entry.orbit?.DumpInfo() ?? "  Return to the integrator\n"));
        return $"  Kepler Sequence: numElements= {keplerElements.Count} activeSeq={activeElement}\n" +
            $"{string.Concat(entries)}\n";
    }

    private OrbitUniversal OrbitOf(int index)
    {
        for (var i = Math.Min(index, keplerElements.Count - 1); i >= 0; i--)
        {
            if (keplerElements[i].orbit is { } orbit)
            {
                return orbit;
            }
        }

        return FirstOrbit;
    }

    private OrbitUniversal OrbitForCopy(double time)
    {
        // The course planner's copies run on other threads, while the game may be editing the list.
        lock (editLock)
        {
            var index = Math.Min(activeElement, keplerElements.Count - 1);
            while (index + 1 < keplerElements.Count && time > keplerElements[index + 1].timeStart)
            {
                index++;
            }

            while (index > 0 && time < keplerElements[index].timeStart)
            {
                index--;
            }

            return OrbitOf(index);
        }
    }

    private void StartNextElement(double time, GravityState world)
    {
        var previous = GetCurrentOrbit();
        var entry = keplerElements[++activeElement];
        var body = Require<NBody>();
        Vector3d r = default, v = default;
        if (entry.orbit is not { } orbit)
        {
            previous.Evolve(time, world, ref r, ref v);
            Engine.BodyOffRails(body, r, v);
            return;
        }

        FollowCenter(previous, orbit);
        orbit.PreEvolve(Engine.physToWorldFactor, Engine.massScale);
        entry.callback?.Invoke(orbit);
        if (entry.maneuver is { onExecuted: { } onExecuted } maneuver)
        {
            // The callback sees the body as the burn left it.
            orbit.Evolve(maneuver.worldTime, world, ref r, ref v);
            world.UpdateInternalDouble(body, r, v);
            onExecuted(maneuver);
        }
    }

    private void StepBackTo(double time)
    {
        while (activeElement > 0 && time < keplerElements[activeElement].timeStart)
        {
            FollowCenter(OrbitOf(activeElement), OrbitOf(--activeElement));
        }
    }

    private void FollowCenter(OrbitUniversal from, OrbitUniversal to)
    {
        if (to.centerNbody is not { } center || center == from.centerNbody)
        {
            return;
        }

        Engine.UpdateKeplerDepth(Require<NBody>(), to);
        GetAllInChildren<OrbitPredictor>().ForEach(predictor => predictor.SetCenterObject(center.SceneObject));
        GetAllInChildren<OrbitSegment>().ForEach(segment => segment.SetCenterObject(center.SceneObject));
    }
}
