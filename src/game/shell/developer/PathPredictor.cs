namespace Apsis.Game;

/// <summary>Flies unseen probes over a range of aims and records each one's path and best score.</summary>
public sealed class PathPredictor : Component
{
    public required GameStateManager gameStateManager;
    public required ObjectManager objectManager;
    public required SimulationHelper simulationHelper;

    public int runEveryFrames = 10;

    /// <summary>Launches wait while the game runs slower than this.</summary>
    public float minimumFrameRate = 30f;

    public bool overrideSimulationRate = true;
    public float simulationRate = 10f;

    /// <summary>Replaces the <see cref="aimDefinitions"/> at start with a sweep of the range.</summary>
    public bool autopopulate = true;

    /// <summary>The aims still to be launched.</summary>
    public List<AimDefinition> aimDefinitions = [];

    public IntRange aimRange = new(0, 360);

    /// <summary>Degrees from one aim of the sweep to the next.</summary>
    public int increment = 10;

    public int power = 100;

    private readonly Dictionary<Probe, Result> results = [];
    private readonly HashSet<AimDefinition> launched = [];

    public IReadOnlyDictionary<Probe, Result> Results => results;

    protected override void HandleStart()
    {
        if (autopopulate && increment == 0)
        {
            Log.Error("A sweep of aims needs an increment other than 0.");
            Enabled = false;
        }
        else if (autopopulate)
        {
            aimDefinitions = [.. Sweep()];
        }
    }

    protected override void HandleFrame()
    {
        if (Time.FrameCount % Math.Max(runEveryFrames, 1) == 0 && 1f / Time.Delta > minimumFrameRate)
        {
            LaunchNext();
        }

        if (overrideSimulationRate)
        {
            simulationHelper.Reset(simulationRate, locked: true);
        }

        foreach (var probe in gameStateManager.activeProbes)
        {
            Record(probe);
        }

        gameStateManager.gameEnd.Value = GameEnd.None;
        foreach (var spent in World.FindAll<Rocket>().Where(static rocket => !rocket.isActive))
        {
            spent.SceneObject.Destroy();
        }
    }

    /// <summary>Alternates between the halves of the range, so that successive probes keep apart.</summary>
    private IEnumerable<AimDefinition> Sweep()
    {
        var (middle, half) = (aimRange.Lerp(0.5f), (aimRange.max - aimRange.min) / increment / 2);
        for (var i = 0; i <= half; i++)
        {
            yield return new AimDefinition(aimRange.min + increment * i, power);
            yield return new AimDefinition(middle + increment * i, power);
        }
    }

    private void LaunchNext()
    {
        if (aimDefinitions is not [var aim, ..])
        {
            return;
        }

        aimDefinitions.RemoveAt(0);
        if (launched.Add(aim))
        {
            objectManager.LaunchProbe(gameStateManager.home, aim, Probe.Type.Probe, Rocket.Type.A, probeFuel: 0f);
        }
    }

    private void Record(Probe probe)
    {
        if (!results.TryGetValue(probe, out var result))
        {
            results[probe] = result = new Result();
            probe.SceneObject.GetAllInChildren<Renderer>().ForEach(static renderer => renderer.Enabled = false);
        }

        result.points.Add(probe.Transform.Position);
        result.score = MathF.Max(result.score, probe.Score);
    }

    /// <summary>One probe's flight.</summary>
    public sealed class Result
    {
        public readonly List<Vector3> points = [];
        public float score;
    }
}
