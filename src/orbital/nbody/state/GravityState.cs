namespace Apsis.Orbital;

/// <summary>
/// Everything that a simulated system needs to go on: bodies, clocks, integrator, maneuvers and triggers, all in
/// physics units. A copy shares the world's orbit components and force law, but never changes them.
/// </summary>
public sealed partial class GravityState
{
    /// <summary>One record for each registered body, by <see cref="Orrex.EngineRef.index"/>.</summary>
    public NbodyState[] nbodyStates = [];

    public readonly List<GravityParticles> gravityParticles = [];
    public readonly ManeuverMgr maneuverMgr;
    public readonly OXTriggerMgr triggerMgr;

    /// <summary>Kept by the world state of an engine in rewind mode.</summary>
    public readonly OXRewindMgr? rewindMgr;

    public readonly bool isCopy;

    private readonly Orrex ox;
    private SelectiveForceBase? selectiveForce;

    public GravityState(Orrex engine, int size)
    {
        ox = engine;
        maneuverMgr = new ManeuverMgr();
        triggerMgr = new OXTriggerMgr();
        rewindMgr = engine.rewindModeEnabled ? new OXRewindMgr() : null;
        integrator = new LeapfrogIntegrator(null);
        InitArrays(size);
    }

    /// <summary>A copy that evolves on its own. It has neither particles nor a rewind log.</summary>
    public GravityState(GravityState from)
    {
        isCopy = true;
        ox = from.ox;
        nbodyStates = [.. from.nbodyStates];
        numBodies = from.numBodies;
        onRails = from.onRails;
        time = from.time;
        particleTime = from.particleTime;
        integrator = from.integrator.DeepClone();
        forceDelegate = from.forceDelegate;
        selectiveForce = from.selectiveForce;
        fixedBodies = [.. from.fixedBodies];
        keplerDepthChanged = [.. from.keplerDepthChanged];
        maneuverMgr = new ManeuverMgr(from.maneuverMgr);
        triggerMgr = new OXTriggerMgr(from.triggerMgr);
        velocitiesReversed = from.velocitiesReversed;
        if (velocitiesReversed)
        {
            ReverseVelocities();
        }
    }

    public int numBodies { get; private set; }

    /// <summary>The capacity for bodies.</summary>
    public int arraySize => nbodyStates.Length;

    public INBodyIntegrator integrator { get; private set; }

    /// <summary>Null for the integrators' own Newtonian gravity.</summary>
    public IForceDelegate? forceDelegate { get; private set; }

    /// <summary>The records that are in use.</summary>
    public Span<NbodyState> Bodies => nbodyStates.AsSpan(0, numBodies);

    public NbodyState[] GetNbodyStates() => nbodyStates;

    public void InitArrays(int size)
    {
        nbodyStates = new NbodyState[size];
        selectiveForce?.Init(size);
    }

    public void GrowArrays(int growBy)
    {
        integrator.GrowArrays(growBy);
        Array.Resize(ref nbodyStates, arraySize + growBy);
        selectiveForce?.IncreaseToSize(arraySize);
    }

    /// <summary>Installs a new integrator, which must be set up before it is given bodies.</summary>
    public void SetAlgorithmAndForce(Orrex.Algorithm algorithm, IForceDelegate? force)
    {
        forceDelegate = force;
        selectiveForce = force as SelectiveForceBase;
        switch (algorithm)
        {
            case Orrex.Algorithm.LEAPFROG:
                integrator = new LeapfrogIntegrator(force);
                break;
            case Orrex.Algorithm.HERMITE8:
                integrator = new HermiteIntegrator(force);
                break;
            case Orrex.Algorithm.AZTRIPLE:
                integrator = new AZTripleIntegrator();
                break;
            default:
                Log.Error("Unknown algortithm");
                break;
        }
    }

    /// <summary>Forgets the bodies and particles, but not the time, maneuvers or triggers.</summary>
    public void Clear()
    {
        numBodies = 0;
        integrator.Clear();
        gravityParticles.Clear();
        fixedBodies.Clear();
        keplerDepthChanged.Clear();
        UpdateOnRails();
    }

    /// <summary>Appends a record from a body's initial state.</summary>
    public void AddNBody(NBody nbody, float massScale, float physToWorldFactor, bool isFixed)
    {
        nbodyStates[numBodies] = new NbodyState
        {
            m = nbody.mass * massScale,
            r = nbody.initWithDouble
                ? nbody.initialPhysPositionV3 / physToWorldFactor
                : nbody.initialPhysPosition / physToWorldFactor,
            v = nbody.initWithDouble ? nbody.vel_physV3 : nbody.vel_phys,
            size2 = nbody.size * nbody.size,
            timeCreated = time,
            massless = nbody.mass == 0,
            isFixed = isFixed,
            isActive = true,
            forceData = nbody.Get<ForceData>(),
        };
        integrator.AddNBody(numBodies, nbody, nbodyStates);
        numBodies++;
        UpdateOnRails();
        RecordingLog?.RecordAddBody(nbody, time);
    }

    /// <summary>Removes a body's record. The caller gives the bodies after it their new indices.</summary>
    public void RemoveNBody(NBody nbody)
    {
        var index = Orrex.EngineRef.Of(nbody).index;
        integrator.RemoveBodyAtIndex(index);
        RecordingLog?.RecordRemoveBody(this, nbody, time);
        nbodyStates.CloseGap(index, numBodies--);
        selectiveForce?.RemoveBody(index);
        UpdateOnRails();
    }

    /// <summary>Readies the orbits and the integrator once the first bodies have been registered.</summary>
    public void PreEvolve(Orrex engine)
    {
        foreach (var entry in fixedBodies)
        {
            entry.fixedOrbit.PreEvolve(engine.physToWorldFactor, engine.massScale);
        }

        integrator.PreEvolve(this);
    }

    /// <summary>Returns to time zero, with no bodies and no past.</summary>
    internal void Restart()
    {
        numBodies = 0;
        ResetPhysicalTime();
        rewindMgr?.Clear();
    }
}
