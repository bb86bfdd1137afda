namespace Apsis.Game;

/// <summary>Ends the hand-over of a replay, so that the level scene plays a level again.</summary>
public sealed class ResetReplayState : Component
{
    /// <param name="forceClear">Also forget a replay chosen in the browser, which would otherwise reopen there.</param>
    public void Reset(bool forceClear)
    {
        if (forceClear || State.IsNewReplay)
        {
            State.ReplayId = null;
        }

        State.IsNewReplay = false;
    }
}
