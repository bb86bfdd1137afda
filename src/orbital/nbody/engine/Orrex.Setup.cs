namespace Apsis.Orbital;

// Start-up: registering the bodies that the scene begins with.
public sealed partial class Orrex
{
    /// <summary>Spare slots at set-up, and the step by which the body tables grow.</summary>
    public const int GROW_SIZE = 500;

    /// <summary>Registers every body of the scene at start, instead of those in <see cref="bodies"/>.</summary>
    public bool detectNbodies = true;

    /// <summary>The objects to register with their descendants. Centres must come before their satellites.</summary>
    public List<SceneObject> bodies = [];

    public bool evolveAtStart = true;

    /// <summary>Keeps the centre of mass at <see cref="cmPosition"/> and <see cref="cmVelocity"/>.</summary>
    public bool setCenterOfMass;

    /// <summary>In physics units.</summary>
    public Vector3 cmPosition, cmVelocity;

    private readonly List<OXStartListEntry> oxStartList = [];

    public delegate void OXStart();

    /// <summary>The scene's bodies have been registered, and further ones are registered at once.</summary>
    public bool isSetup { get; private set; }

    /// <summary>The engine has been set up and then cleared, so the loop sets it up again once it evolves.</summary>
    private bool hasBeenCleared;

    /// <summary>The capacity of the body tables.</summary>
    public int arraySize => gameNBodies.Length;

    public bool IsSetup() => isSetup;

    /// <summary>Runs a callback once the engine is set up, lower priorities first; at once if it already is.</summary>
    public void AddOXStartCallback(OXStart callback, int priority = 0)
    {
        if (isSetup)
        {
            callback();
        }
        else
        {
            oxStartList.Add(new OXStartListEntry(callback, priority));
        }
    }

    /// <summary>Registers the scene's bodies and starts the simulation's clock from zero.</summary>
    public void Setup()
    {
        if (algorithm != algorithmAtCreation)
        {
            InstallAlgorithm(algorithmAtCreation = algorithm);
        }

        worldState.Restart();
        RestartLoopClock();
        offRailsDefered.Clear();
        RefreshMassScale();
        ScaleBodiesToRegister();
        RegisterSceneBodies();
        worldState.PreEvolve(this);
        UpdateSceneObjects();
        ClearAllTrails();
        if (trajectoryPrediction)
        {
            ResetTrajectoryPrediction();
        }

        (isSetup, hasBeenCleared) = (true, false);
        RunStartCallbacks();
        HoldCenterOfMass();
    }

    private static int CountBodies(List<SceneObject> roots) => roots.Sum(root => root.GetAllInChildren<NBody>().Count);

    /// <summary>
    /// Converts the entered states of the scene's bodies to physics units, and of the listed and queued bodies that
    /// explicit registration takes from outside the scene, as they are when the engine runs without a host.
    /// </summary>
    private void ScaleBodiesToRegister()
    {
        GravityScaler.ScaleScene(units, lengthScale);
        if (detectNbodies)
        {
            return;
        }

        var inScene = World.FindAll<NBody>().ToHashSet();
        foreach (var nbody in bodies.Concat(addedByScript).SelectMany(BodiesOf).Distinct())
        {
            if (!inScene.Contains(nbody))
            {
                GravityScaler.ScaleNBody(nbody, units, lengthScale);
            }
        }
    }

    private void RegisterSceneBodies()
    {
        // There is no rewinding to a time before these bodies.
        var wasRecording = rewindModeEnabled;
        rewindModeEnabled = false;
        if (detectNbodies)
        {
            SetupAutoDetect();
        }
        else
        {
            SetupExplicit();
        }

        rewindModeEnabled = wasRecording;
    }

    private void SetupAutoDetect()
    {
        if (addedByScript.Count > 0)
        {
            Log.Warning("Using auto-detect but some bodies added by script before starting. ");
        }

        var found = World.FindAll<NBody>();
        InitArrays(GROW_SIZE + CountBodies(bodies) + found.Count);
        if (found.Count == 0)
        {
            Log.Info("No NBodies in scene at start");
        }

        RegisterCentersFirst(found);
    }

    private void SetupExplicit()
    {
        InitArrays(GROW_SIZE + CountBodies(bodies) + CountBodies(addedByScript));
        bodies.ForEach(SetupSceneObjectAndChildren);
        RegisterQueuedObjects();
    }

    private void RegisterQueuedObjects()
    {
        addedByScript.ForEach(SetupSceneObjectAndChildren);
        addedByScript.Clear();
    }

    private void RunStartCallbacks()
    {
        var queued = oxStartList.OrderBy(entry => entry.priority).ToList();
        oxStartList.Clear();
        queued.ForEach(entry => entry.callback());
    }

    private void InitArrays(int size)
    {
        gameNBodies = new NBody?[size];
        trajectories = new Trajectory?[size];
        worldState.InitArrays(size);
        worldState.integrator.Setup(size, engineDt);
    }

    private void GrowArrays(int growBy)
    {
        worldState.GrowArrays(growBy);
        Array.Resize(ref gameNBodies, worldState.arraySize);
        Array.Resize(ref trajectories, worldState.arraySize);
    }

    private void HoldCenterOfMass()
    {
        if (setCenterOfMass)
        {
            worldState.SetCenterOfMass(this, cmPosition, cmVelocity);
        }
    }

    private readonly record struct OXStartListEntry(OXStart callback, int priority);
}
