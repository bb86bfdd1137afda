namespace Apsis.Orbital;

// Adding, removing and suspending bodies while the scene runs.
public sealed partial class Orrex
{
    /// <summary>Objects that were added before set-up.</summary>
    private readonly List<SceneObject> addedByScript = [];

    /// <summary>The registered bodies, by index.</summary>
    private NBody?[] gameNBodies = [];

    /// <summary>Who moves a body. Registration gives massless bodies the kind <see cref="MASSIVE"/> too.</summary>
    public enum BodyType
    {
        MASSIVE,
        MASSLESS,
        FIXED,
    }

    /// <summary>Registers an object's body and those of its descendants. Before set-up it is only queued.</summary>
    public void AddBody(SceneObject sceneObject)
    {
        if (!isSetup)
        {
            addedByScript.Add(sceneObject);
        }
        else if (sceneObject.TryGet<NBody>(out var nbody))
        {
            GravityScaler.ScaleNBody(nbody, units, lengthScale);
            SetupSceneObjectAndChildren(sceneObject);
        }
        else
        {
            Log.Error($"No NBody found on {sceneObject.Name}");
            return;
        }

        TrajectoryRestart();
        HoldCenterOfMass();
    }

    /// <summary>Unregisters an object's body. The bodies after it move down one index.</summary>
    public void RemoveBody(SceneObject sceneObject)
    {
        if (!sceneObject.TryGet<NBody>(out var nbody))
        {
            Log.Warning($"object to remove has no NBody {sceneObject.Name}");
        }
        else if (nbody.engineRef is null)
        {
            Log.Warning($"object to remove has not been added: {sceneObject.Name}");
        }
        else if (CheckRemovable(nbody))
        {
            Unregister(nbody);
        }
    }

    /// <summary>Unregisters every body. If the engine is evolving, its next loop sets it up afresh.</summary>
    public void Clear()
    {
        var registered = gameNBodies.Take(worldState.numBodies).OfType<NBody>().ToList();
        Array.Clear(gameNBodies);
        Array.Clear(trajectories);
        offRailsDefered.Clear();
        worldState.Clear();
        trajectoryState = null;
        (hasBeenCleared, isSetup) = (isSetup || hasBeenCleared, false);
        registered.ForEach(Release);
        World.FindAll<NBody>().ForEach(nbody => nbody.engineRef = null);
    }

    /// <summary>Suspends a body: it keeps its index, but neither moves nor attracts.</summary>
    public void InactivateBody(SceneObject sceneObject) => SetBodyActive(sceneObject.Get<NBody>(), false);

    public void ActivateBody(SceneObject sceneObject) => SetBodyActive(sceneObject.Get<NBody>(), true);

    public bool IsActive(NBody nbody) => nbody.engineRef is not null && worldState.NbodyIsActive(nbody);

    private static List<NBody> BodiesOf(SceneObject root)
    {
        var found = root.GetAllInChildren<NBody>();
        if (root.TryGet<NBody>(out var own) && !found.Contains(own))
        {
            // The object itself counts even while it is switched off.
            found.Insert(0, own);
        }

        return found;
    }

    private void SetupSceneObjectAndChildren(SceneObject root) => RegisterCentersFirst(BodiesOf(root));

    private void RegisterCentersFirst(List<NBody> newcomers)
    {
        newcomers.ForEach(nbody => nbody.CalcOrbitDepth());
        foreach (var nbody in newcomers.OrderBy(nbody => nbody.GetOrbitDepth()))
        {
            SetupOneSceneObject(nbody.SceneObject, nbody);
        }
    }

    private void SetupOneSceneObject(SceneObject sceneObject, NBody nbody)
    {
        if (nbody.engineRef is not null)
        {
            Log.Error($"Duplicte add: already have an engine ref for {sceneObject.Name}");
            return;
        }

        var index = worldState.numBodies;
        if (index >= arraySize)
        {
            GrowArrays(GROW_SIZE);
        }

        nbody.InitPosition(this);
        if (RefusalOfEntry(nbody) is { } refusal)
        {
            Log.Error($"Cannot add {sceneObject.Name}: {refusal}");
            return;
        }

        gameNBodies[index] = nbody;
        trajectories[index] = FindTrajectory(nbody);
        nbody.engineRef = new EngineRef(BodyType.MASSIVE, index);
        if (RailsOf(nbody) is { } rails && rails.IsOnRails())
        {
            AttachToRails(nbody, rails);
        }

        worldState.AddNBody(nbody, massScale, physToWorldFactor, nbody.IsFixedOrbit());
        nbody.OXUpdate(nbody.initialPhysPosition, nbody.vel_phys, this);
        oxMultiplayerIF?.AddedBody(sceneObject, nbody);
    }

    /// <returns>Why a body cannot enter the simulation with the state that it was given, or null if it can.</returns>
    private string? RefusalOfEntry(NBody nbody)
    {
        var (position, velocity) = nbody.initWithDouble
            ? (nbody.initialPhysPositionV3, nbody.vel_physV3)
            : (nbody.initialPhysPosition, nbody.vel_phys);
        return !float.IsFinite(nbody.mass * massScale) ? $"its mass of {nbody.mass} is not finite"
            : RefusalOfState(position) is { } refusal ? $"its position {refusal}"
            : RefusalOfState(velocity) is { } speeding ? $"its velocity {speeding}"
            : null;
    }

    private bool CheckRemovable(NBody nbody)
    {
        if (!worldState.integrator.CanRemoveBodies)
        {
            Log.Error($"Cannot remove {nbody.Name}: the integrator does not support removal");
        }

        return worldState.integrator.CanRemoveBodies;
    }

    private void Unregister(NBody nbody)
    {
        var (index, count) = (EngineRef.Of(nbody).index, worldState.numBodies);
        DropRailsEntry(nbody);
        worldState.RemoveNBody(nbody);
        gameNBodies.CloseGap(index, count);
        trajectories.CloseGap(index, count);
        for (var i = index; i < count - 1; i++)
        {
            gameNBodies[i]!.engineRef?.index = i;
        }

        TrajectoryRestart();
        HoldCenterOfMass();
        Release(nbody);
    }

    private void Release(NBody nbody)
    {
        nbody.engineRef = null;
        oxMultiplayerIF?.RemovedBody(nbody.SceneObject);
    }

    private void SetBodyActive(NBody? nbody, bool isActive)
    {
        if (nbody is null)
        {
            Log.Warning("Not an NBody - cannot remove");
        }
        else if (nbody.engineRef is { } reference)
        {
            worldState.NbodySetIsActive(nbody, isActive);
            if (reference.index < trajectoryState?.numBodies)
            {
                trajectoryState.NbodySetIsActive(nbody, isActive);
            }

            TrajectoryRestart();
        }
    }

    /// <summary>A registered body's place in the engine. The index changes when an earlier body is removed.</summary>
    public sealed class EngineRef(BodyType bodyType = BodyType.MASSIVE, int index = 0)
    {
        public BodyType bodyType = bodyType;

        /// <summary>Into the body table, the state's records and the integrator's arrays alike.</summary>
        public int index = index;

        /// <summary>Set while the body is on rails.</summary>
        public FixedBody? fixedBody;

        internal static EngineRef Of(NBody nbody) =>
            nbody.engineRef ?? throw new InvalidOperationException($"{nbody.Name} has not been added to the engine.");
    }
}
