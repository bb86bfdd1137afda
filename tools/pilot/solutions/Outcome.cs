namespace Apsis.Autopilot;

/// <summary>How a level ended.</summary>
/// <param name="End"><see cref="GameEnd.None"/> if it was still open when the player gave up.</param>
/// <param name="Medal">That of the score, even if the level was not won.</param>
/// <param name="Score">The level's own, which may count only what was sent home.</param>
/// <param name="Stars">How many the surviving probes carry.</param>
/// <param name="Time">Simulation seconds since the level began.</param>
public readonly record struct Outcome(GameEnd End, Medal Medal, float Score, int Stars, float Time)
{
    public bool IsWin => End == GameEnd.Win;
}
