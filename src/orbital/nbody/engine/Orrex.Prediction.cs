namespace Apsis.Orbital;

// The prediction: a copy of the world that runs ahead of it and feeds the bodies' trajectories.
public sealed partial class Orrex
{
    /// <summary>Once running, change it with <see cref="SetTrajectoryPrediction"/>.</summary>
    public bool trajectoryPrediction;

    /// <summary>How far ahead the prediction runs, in physics time.</summary>
    public float trajectoryTime = 15;

    /// <summary>The prediction catches up at no more than this many times the world's pace.</summary>
    public float trajectoryComputeFactor = 4;

    /// <summary>The canvas for the trajectories' time labels.</summary>
    public SceneObject? trajectoryCanvas;

    /// <summary>The parent for the trajectories' time markers.</summary>
    public SceneObject? markerParent;

    /// <summary>The bodies' trajectories, by index.</summary>
    private Trajectory?[] trajectories = [];

    private bool trajectoryRestart;
    private bool trajectoryUpToDate;

    public GravityState? trajectoryState { get; private set; }

    /// <summary>A copy of the world for the caller to advance or change.</summary>
    public GravityState GetGravityStateCopy() => new(worldState);

    /// <summary>Whether the prediction has reached its horizon.</summary>
    public bool TrajectoryUpToDate() => trajectoryUpToDate;

    /// <summary>Has the next loop rebuild the prediction.</summary>
    public void TrajectoryRestart() => trajectoryRestart = trajectoryPrediction;

    public void SetTrajectoryPrediction(bool newState)
    {
        if (newState == trajectoryPrediction)
        {
            return;
        }

        trajectoryPrediction = trajectoryRestart = newState;
        for (var i = 0; i < worldState.numBodies; i++)
        {
            if (!newState)
            {
                ShownTrajectory(i)?.Cleanup();
            }

            ShownTrajectory(i)?.SceneObject.SetActive(newState);
        }
    }

    public void ResetTrajectoryPrediction()
    {
        trajectoryState = new GravityState(worldState) { hasTrajectories = true };
        for (var i = 0; i < worldState.numBodies; i++)
        {
            ShownTrajectory(i)?.Init(GetPhysicalTime());
        }

        trajectoryRestart = false;
    }

    /// <summary>Clears the trails of all the scene's bodies.</summary>
    public void ClearAllTrails()
    {
        foreach (var trail in World.FindAll<NBody>().SelectMany(nbody => nbody.GetAllInChildren<TrailRenderer>()))
        {
            trail.Clear();
        }
    }

    /// <summary>Extends each trajectory to where the prediction now has its body.</summary>
    internal void UpdateTrajectories(GravityState prediction)
    {
        var time = (float)prediction.time;
        for (var i = 0; i < prediction.numBodies; i++)
        {
            if (ShownTrajectory(i) is not { } trajectory)
            {
                continue;
            }

            ref var body = ref prediction.nbodyStates[i];
            var point = body.r.ToVector3() * physToWorldFactor;
            trajectory.AddPoint(point, time);
            if (trajectory.recordData)
            {
                trajectory.AddData(point, body.v.ToVector3(), time);
            }
        }
    }

    private static Trajectory? FindTrajectory(NBody nbody)
    {
        foreach (var child in nbody.Transform.Children)
        {
            if (child.TryGet<Trajectory>(out var trajectory))
            {
                return trajectory;
            }
        }

        return null;
    }

    private Trajectory? ShownTrajectory(int index) =>
        worldState.NbodyIndexIsActive(index) ? trajectories[index].OrNull : null;

    private void RebuildStalePrediction()
    {
        if (trajectoryPrediction && (trajectoryRestart || trajectoryState is null))
        {
            ResetTrajectoryPrediction();
        }
    }

    private void EvolveTrajectory(double gameDt)
    {
        if (trajectoryState is null)
        {
            return;
        }

        var gap = worldState.time + trajectoryTime - trajectoryState.time;
        var reach = Math.Min(trajectoryComputeFactor * gameDt, trajectoryTime);

        // Whole steps leave the copy up to one of them short of the horizon.
        trajectoryUpToDate = gap <= gameDt + engineDt;
        trajectoryState.Evolve(this, trajectoryUpToDate ? gap : Math.Min(reach, gap));
    }

    private void MovePrediction(Vector3d move)
    {
        if (trajectoryState is null)
        {
            return;
        }

        for (var i = 0; i < worldState.numBodies; i++)
        {
            ShownTrajectory(i)?.MoveAll(move * physToWorldFactor);
        }

        trajectoryState.MoveAll(move);
    }
}
