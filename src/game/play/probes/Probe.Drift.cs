namespace Apsis.Game;

// A probe that nothing can bring back to a target.
public sealed partial class Probe
{
    /// <summary>The line that names this probe adrift for as long as it flies on.</summary>
    private TextPopup? driftLine;

    /// <summary>
    /// Names a probe that is heading away from everything, and once nothing can bring it back, ends it as soon as
    /// its data can no longer count, so that nobody waits on it. Until then a line says what it is still good for.
    /// </summary>
    private IEnumerator<Wait> WatchForDriftRoutine()
    {
        var drift = GameStateManager.Drift.None;
        yield return Wait.Until(() => (drift = gameStateManager.GetDrift(this)) != GameStateManager.Drift.None);
        if (drift == GameStateManager.Drift.HeadingAway)
        {
            // After a win the flight goes on behind the results, where its news is nobody's business unless the
            // player reopens the level.
            // A line about what the probe has just done, such as leaving a ring, is read first.
            yield return Wait.Until(() => gameStateManager.gameEnd.Value == GameEnd.None
                && !gameStateManager.IsNewsFresh);
            if (gameStateManager.GetDrift(this) != GameStateManager.Drift.None)
            {
                gameStateManager.Report(FlightNews.HeadingAway);
            }

            yield return Wait.Until(() => gameStateManager.GetDrift(this) == GameStateManager.Drift.Adrift);
        }

        // A won level is left as it stands, unless the player reopens it.
        while (true)
        {
            if (gameStateManager.gameEnd.Value != GameEnd.None)
            {
                yield return Wait.Until(() => gameStateManager.gameEnd.Value == GameEnd.None);
            }

            if (gameStateManager.IsNewsFresh)
            {
                yield return Wait.Until(() => !gameStateManager.IsNewsFresh);
            }

            if (!MayStillCount())
            {
                break;
            }

            // Its call to launch another is done with once another is on its way, and stands again if that one goes.
            // A probe with stars and no data is not said to carry data.
            var news = IsSender && CanTransmit ? FlightNews.AdriftSendNow
                : gameStateManager.CarriesData(this) ? FlightNews.AdriftStillCounts
                : collectables.Count > 0 ? FlightNews.AdriftStarsCount
                : FlightNews.AdriftRelays;
            var callsForAnother = news != FlightNews.AdriftSendNow;
            var isAnswered = callsForAnother && IsAnotherUnderWay();
            driftLine = isAnswered ? null : gameStateManager.Hold(news);
            if (callsForAnother && !isAnswered)
            {
                gameStateManager.LookHomeFrom(this);
            }

            yield return Wait.Until(() => !MayStillCount() || gameStateManager.gameEnd.Value != GameEnd.None
                || (callsForAnother && IsAnotherUnderWay() != isAnswered));
            DismissDriftLine();
        }

        effectManager.PlaySoundEffect(EffectManager.SoundEffectType.OutOfBounds, Transform.Position);
        Dismiss(explode: false, inheritVelocity: true, FlightNews.Adrift);
    }

    /// <summary>
    /// Whether what a probe that can reach nothing more carries may still count: data it can send home or that a
    /// signal on its way takes up, or data and stars that count along with what other probes, flying or still to be
    /// launched, gather or send before it leaves the area.
    /// </summary>
    private bool MayStillCount()
    {
        var (hasData, hasStars) = (gameStateManager.CarriesData(this), collectables.Count > 0);
        // A signal from beyond reach of home would be lost, and an adrift probe never comes back within it.
        if (gameStateManager.HasActiveTransmission || (IsSender && CanTransmit && CanReachHome))
        {
            return true;
        }

        if (MayRelay())
        {
            return true;
        }

        // Data that must be sent, and cannot be, never counts.
        var counts = hasStars || (hasData && !gameStateManager.transmissionRequired);
        return counts && (gameStateManager.HasRemainingProbes || gameStateManager.objectManager.HasActiveLaunches
            || gameStateManager.HasActiveProbesBesides(this));
    }

    /// <summary>
    /// Whether it may yet pass on the signal of a probe that can still send, flying or still to be launched: a
    /// relay sent on ahead does its work beyond every body, for as long as its own radio reaches home.
    /// </summary>
    private bool MayRelay()
    {
        if (!IsSender || !canRelay
            || Vector3.Distance(Transform.Position, gameStateManager.home.Transform.Position)
            >= Transmission.FullRadius * TransmissionRadius)
        {
            return false;
        }

        if (gameStateManager.HasRemainingProbes || gameStateManager.objectManager.HasActiveLaunches)
        {
            return true;
        }

        foreach (var other in gameStateManager.activeProbes)
        {
            if (other != this && !other.IsUsed && other.HasRemainingTransmissionAttempts)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a probe launched after it flies, or is on its way up.</summary>
    private bool IsAnotherUnderWay() => gameStateManager.HasLaterProbesThan(this);

    /// <summary>Unless a later line has already taken its place.</summary>
    private void DismissDriftLine()
    {
        if (driftLine.IsAlive)
        {
            driftLine!.Dismiss();
        }
    }

    /// <summary>Whether its data counts only once it is sent home.</summary>
    private bool IsSender => gameStateManager.transmissionRequired;
}
