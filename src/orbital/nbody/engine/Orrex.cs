namespace Apsis.Orbital;

/// <summary>
/// The simulation of a scene. It owns the world state, registers the scene's bodies at start, advances them in
/// fixed engine steps and moves their scene objects to match.
/// </summary>
public sealed partial class Orrex : Component
{
    /// <summary>The nominal number of physics steps in a second.</summary>
    public const double PHYSICS_FPS = 50;

    /// <summary>The scene's engine, from its creation until it is destroyed.</summary>
    public static Orrex? instance;

    private static readonly string[] algorithmName =
        ["Leapfrog", "Hermite (adaptive)", "TRIPLE (Regularized Burlisch-Stoer)"];

    public GravityScaler.Units units;

    /// <summary>From entered to internal mass, which includes G. Derived, unless the scene is dimensionless.</summary>
    public float massScale = 1;

    /// <summary>Scene units per physics unit.</summary>
    public float physToWorldFactor = 1;

    /// <summary>May be changed until the engine is set up.</summary>
    public Algorithm algorithm;

    public ForceChooser.Forces force;

    /// <summary>Engine steps in a nominal physics step.</summary>
    public int stepsPerFrame = 8;

    public int particleStepsPerFrame = 2;

    /// <summary>Orbits lie in the scene's xz plane instead of its xy plane.</summary>
    public bool xzOrbits;

    /// <summary>Orbit predictors redraw once in this many frames.</summary>
    public int orbitPredictorInterval = 1;

    public bool orbitPredictorKeplerOpt;

    /// <summary>Carries an <see cref="OXMultiplayerInterface"/>.</summary>
    public SceneObject? multiplayerInterfaceObject;

    /// <summary>The live simulation. Every other <see cref="GravityState"/> is a copy of it.</summary>
    public GravityState worldState;

    /// <summary>False until creation has succeeded; a misconfigured engine stays idle.</summary>
    private bool isInitialized;

    private Algorithm algorithmAtCreation;

    static Orrex() => Statics.OnReset(() => instance = null);

    public Orrex() => worldState = new GravityState(this, 0);

    public enum Algorithm
    {
        LEAPFROG,
        HERMITE8,
        AZTRIPLE,
    }

    /// <summary>The scene's engine, searched for if it has not been created yet.</summary>
    public static Orrex? Instance => instance.IsAlive ? instance : instance = World.Find<Orrex>();

    /// <summary><see cref="Instance"/>, for code that cannot work without an engine.</summary>
    public static Orrex Required => Instance ?? throw new InvalidOperationException("The scene has no Orrex engine.");

    /// <summary>Physics length per length unit of the unit system. A change rescales the scene's bodies.</summary>
    public float lengthScale
    {
        get => currentLengthScale;
        set => UpdateLengthScale(value);
    }

    /// <summary>Physics time per time unit of the unit system. It cannot change while the world evolves.</summary>
    public float timeScale
    {
        get => currentTimeScale;
        set => UpdateTimeScale(value);
    }

    /// <summary>The engine step, in physics time.</summary>
    public double engineDt { get; private set; } = 0.0025;

    /// <summary>The particles' step, in physics time.</summary>
    public double particle_dt { get; private set; } = 0.01;

    /// <summary>Null for the integrators' own Newtonian gravity.</summary>
    public IForceDelegate? forceDelegate { get; private set; }

    public OXMultiplayerInterface? oxMultiplayerIF { get; private set; }

    public static string GetAlgorithmName(int algorithm) => algorithmName[algorithm];

    /// <summary>Initialises the engine as its creation does, for callers outside a running scene.</summary>
    public void UnitTestInit() => DoInit();

    /// <summary>Derives the two step lengths from the steps per frame.</summary>
    public void ConfigureDT()
    {
        engineDt = 1 / (stepsPerFrame * PHYSICS_FPS);
        particle_dt = 1 / (particleStepsPerFrame * PHYSICS_FPS);
    }

    /// <summary>Installs another integrator. It receives its bodies at set-up, so this must come before.</summary>
    public void SetAlgorithm(Algorithm newAlgorithm)
    {
        if (evolve)
        {
            Log.Error("Cannot change algorithm while evolving");
        }
        else if (isSetup)
        {
            Log.Error("Cannot change algorithm after setup");
        }
        else
        {
            InstallAlgorithm(newAlgorithm);
        }
    }

    public IForceDelegate? GetForceDelegate() => forceDelegate;

    public double GetParticleDt() => particle_dt;

    protected override void HandleCreate()
    {
        if (!instance.IsAlive)
        {
            instance = this;
        }
        else if (instance != this)
        {
            Log.Warning("More than one Orrex in Scene");
        }

        DoInit();
    }

    protected override void HandleStart()
    {
        if (isInitialized)
        {
            AddConsoleCommands();
            evolve = evolveAtStart;
            Setup();
        }
    }

    protected override void HandleDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private static T? FindHook<T>(SceneObject? holder, string role) where T : class
    {
        var hook = holder?.Get<T>();
        if (holder is not null && hook is null)
        {
            Log.Error($"{role} object does not implement {typeof(T).Name}");
        }

        return hook;
    }

    private void DoInit()
    {
        ConfigureDT();
        CapConfiguredTimeZoom();
        mapToSceneDelegate = FindHook<OXMapToSceneInterface>(mapToSceneObject, "Map to scene");
        mapToScene = useTransform || mapToSceneDelegate is not null;
        oxMultiplayerIF = FindHook<OXMultiplayerInterface>(multiplayerInterfaceObject, "Multiplayer");
        if (NameOfZeroScale() is { } zeroScale)
        {
            Log.Error($"Cannot evolve with {zeroScale} = 0");
            return;
        }

        isInitialized = true;
        RefreshMassScale();
        worldState = new GravityState(this, 0);
        algorithmAtCreation = algorithm;
        InstallAlgorithm(algorithm);
    }

    /// <summary>The configured zoom escapes <see cref="SetTimeZoom"/>, so it is held to the same bounds here.</summary>
    private void CapConfiguredTimeZoom()
    {
        if (RefusalOfTimeZoom(timeZoom) is { } refusal)
        {
            var capped = timeZoom > MaxTimeZoom ? MaxTimeZoom : 1;
            Log.Error($"{refusal}: the time zoom of {timeZoom} becomes {capped}");
            timeZoom = capped;
        }
    }

    private void InstallAlgorithm(Algorithm newAlgorithm)
    {
        forceDelegate = ForceChooser.InstantiateForce(force, SceneObject);
        worldState.SetAlgorithmAndForce(newAlgorithm, forceDelegate);
    }
}
