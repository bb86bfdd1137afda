namespace Apsis.Game;

/// <summary>Samples a probe, and the bodies it works on, for as long as it is busy.</summary>
public sealed class ReplayRecorder : Component
{
    public required Probe probe;

    /// <summary>Seconds of play between two samples, so slow motion is recorded in finer steps.</summary>
    public float frameInterval = Constants.FrameInterval;

    private readonly OrderedDictionary<(float Time, BodyType Type), (ReplayTransform Pose, ObjectiveType Objective)>
        replayData = [];

    public void Record(Body body, float time, ObjectiveType objectiveType) =>
        replayData[(time, body.bodyType)] = (new ReplayTransform(body.Collider.Transform), objectiveType);

    /// <summary>The samples up to and including a simulation time.</summary>
    public Replay GetReplay(float cutoffTime)
    {
        var replay = new Replay();
        foreach (var ((time, type), (pose, objective)) in replayData)
        {
            if (time <= cutoffTime)
            {
                var data = type == BodyType.Probe ? (int)probe.type : (int)objective;
                replay.data.Add(new Mark(type, time, pose.position, pose.rotation, data));
            }
        }

        return replay;
    }

    protected override void HandleStart() => Run(RecordRoutine());

    private IEnumerator<Wait> RecordRoutine()
    {
        var lastSample = float.NegativeInfinity;
        while (true)
        {
            var now = Helpers.SimulationTime;
            if (probe.IsBusy && now >= lastSample + frameInterval * Helpers.SimulationRate)
            {
                Sample(lastSample = now);
            }

            yield return Wait.NextFrame;
        }
    }

    private void Sample(float time)
    {
        Record(probe.body, time, ObjectiveType.None);
        foreach (var target in probe.ActiveTargets)
        {
            Record(target.Body, time, target.objective);
        }
    }
}
