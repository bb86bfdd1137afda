namespace Apsis.Orbital;

/// <summary>Marks where two trajectories cross. Both must record their data.</summary>
public sealed class TrajectoryIntercepts : Component
{
    public required Trajectory spaceship, target;

    /// <summary>For a crossing that both bodies reach at about the same time.</summary>
    public required Template interceptSymbol;

    /// <summary>For the other crossings.</summary>
    public required Template rendezvousSymbol;

    private readonly List<SceneObject> markers = [];
    private List<TrajectoryData.Intercept> intercepts = [];

    /// <summary>The crossings that were last found.</summary>
    public List<TrajectoryData.Intercept> GetIntercepts() => intercepts;

    public void ComputeAndMarkIntercepts(float deltaDistance, float deltaTime, float rendezvousDT)
    {
        ClearMarkers();
        intercepts = spaceship.GetData().GetIntercepts(target.GetData(), deltaDistance, deltaTime);
        foreach (var intercept in intercepts)
        {
            var symbol = MathF.Abs(intercept.dT) < rendezvousDT ? interceptSymbol : rendezvousSymbol;
            markers.Add(symbol.Instantiate(Orrex.Required.MapToScene(intercept.tp1.r), Quaternion.Identity));
        }
    }

    public void ClearMarkers()
    {
        markers.ForEach(marker => marker.Destroy());
        markers.Clear();
    }
}
