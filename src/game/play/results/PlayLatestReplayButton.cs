namespace Apsis.Game;

/// <summary>Hands the replay of the level just won, and the results to come back to, to the next scene.</summary>
public sealed class PlayLatestReplayButton : Component
{
    public required GameOverManager gameOverManager;

    public void OnClick()
    {
        if (gameOverManager.TryGetReplay(out var file))
        {
            State.ReplayId = file;
            State.IsNewReplay = true;
            State.Recap = gameOverManager.Shown;
        }
    }
}
