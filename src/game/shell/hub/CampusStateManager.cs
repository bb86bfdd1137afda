namespace Apsis.Game;

/// <summary>Dresses the hub for the player's progress.</summary>
public sealed class CampusStateManager : ExtendedBehaviour
{
    /// <summary>The way to the replays, hidden while there are none.</summary>
    public required SceneObject researchButton;

    /// <summary>Only the player's own stands on the pad.</summary>
    public IReadOnlyDictionary<Rocket.Type, SceneObject> rockets = new Dictionary<Rocket.Type, SceneObject>();

    public void ShowChosenRocket()
    {
        foreach (var (type, rocket) in rockets)
        {
            rocket.SetActive(type == State.RocketType);
        }
    }

    protected override void HandleStart()
    {
        ShowChosenRocket();
        if (State.ReplayCount <= 0)
        {
            researchButton.SetActive(false);
        }
    }
}
