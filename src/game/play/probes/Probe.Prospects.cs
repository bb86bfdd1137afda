namespace Apsis.Game;

// A probe that can no longer change course, and whose path leads to nothing the mission still needs.
public sealed partial class Probe
{
    /// <summary>Simulation seconds between looks at a coasting probe whose work may still count.</summary>
    private const float ProspectCheckInterval = 0.5f;

    /// <summary>
    /// Simulation seconds that a probe coasts, beyond the reading of any fresh line, before its path is judged: the
    /// player sees where it goes, and a line that its tank running dry calls for comes first.
    /// </summary>
    private const float ProspectGrace = 4f;

    /// <summary>The targets that the mission still needs from this probe, as last gathered.</summary>
    private readonly List<Target> needs = [];

    /// <summary>Whether the stick can still change its path: it has an engine and fuel in it.</summary>
    public bool CanSteer => UsesFuel && Fuel > 0f && !IsLocked;

    /// <summary>Whether one of its instruments works on objectives of this kind.</summary>
    public bool Serves(ObjectiveType objective)
    {
        foreach (var instrument in instruments)
        {
            if ((instrument.Objective & objective) != 0 && instrument is not Component { Enabled: false })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Ends a probe that coasts with no way to change its path when nothing that the mission still needs lies on
    /// that path: no ring of a target that it could work on, no point within its radio's reach of home for data that
    /// it could send, and no other craft for which its data or its relay still counts. The path is followed ahead;
    /// one that comes to such a ring is left to fly there, and one that runs into the ground ends by itself. A
    /// probe that is heading away from everything is named by its own line instead.
    /// </summary>
    private IEnumerator<Wait> WatchProspectsRoutine()
    {
        while (true)
        {
            yield return Wait.Until(IsCoastingIdle);
            var since = Helpers.SimulationTime;
            yield return Wait.Until(() => !IsCoastingIdle() || Helpers.SimulationTime - since >= ProspectGrace);
            while (IsCoastingIdle())
            {
                if (MayStillCount() || !gameStateManager.NeedsMore)
                {
                    yield return Wait.Seconds(ProspectCheckInterval);
                    continue;
                }

                gameStateManager.GatherNeeds(this, needs);
                if (gameStateManager.TimeToProspect(this, needs, sends: IsSender && CanTransmit) is not { } ahead)
                {
                    effectManager.PlaySoundEffect(EffectManager.SoundEffectType.OutOfBounds, Transform.Position);
                    Dismiss(
                        explode: false, inheritVelocity: true, FlightNews.NothingOnItsPath,
                        needs is [var only] ? only.Body : null);
                    yield break;
                }

                var due = Helpers.SimulationTime + ahead + ProspectCheckInterval;
                yield return Wait.Until(() => Helpers.SimulationTime >= due || !IsCoastingIdle());
            }
        }
    }

    /// <summary>
    /// In play, with nothing under way that could still change what it does: not working on a target, not done, not
    /// under the stick's control or pushed by the laser, not heading away from everything, and with no fresh line
    /// left to be read.
    /// </summary>
    private bool IsCoastingIdle() =>
        gameStateManager.gameEnd.Value == GameEnd.None && !gameStateManager.IsLaserLevel && !IsUsed && !IsBusy
        && !CanSteer && !gameStateManager.IsNewsFresh && gameStateManager.GetDrift(this) == GameStateManager.Drift.None;
}
