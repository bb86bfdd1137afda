/*
 * Runs one routine at start that shows up to two popups in turn on the same PopupNotification.
 * After the skip popup it waits for the card to report its end, so the rocket popup cannot
 * overwrite it. The finished flag carries that report from the event handler to the waiting
 * routine.
 */
namespace Apsis.Game;

/// <summary>Brings the news as the level-select menu opens: a returned skip, then a rocket to be had.</summary>
public sealed class PopupNotificationManager : Component
{
    public required MenuStateManager menuStateManager;
    public required PopupNotification notification;

    /// <summary>Scaled seconds before each popup.</summary>
    public float startDelay;

    /// <summary>Shows both popups every time.</summary>
    public bool debug;

    private bool finished;

    public enum PopupType
    {
        NewRocket = 0,
        SkipReturned = 1,
    }

    protected override void HandleEnable() => notification.OnFinished += OnFinished;

    protected override void HandleDisable() => notification.OnFinished -= OnFinished;

    protected override void HandleStart() => Run(Announce());

    private IEnumerator<Wait> Announce()
    {
        if (State.SkipReturned || debug)
        {
            yield return Wait.Seconds(startDelay);
            var isShown = ShowPopup(PopupType.SkipReturned);
            State.SkipReturned = false;
            // With no card shown, no finish would be reported, and the wait would hold back the
            // rocket popup for good.
            if (isShown)
            {
                yield return Wait.For(Run(WaitForFinishRoutine()));
            }
        }

        if (HasNewRocket() || debug)
        {
            yield return Wait.Seconds(startDelay);
            ShowPopup(PopupType.NewRocket);
        }
    }

    /// <summary>A rocket stays new until it has been chosen in the warehouse.</summary>
    private bool HasNewRocket()
    {
        menuStateManager.levelDataset.CalculateProgress(out var gold, out _, out _, out _);
        // A cost equal to the gold is enough: 10 gold makes a rocket costing 10 count. Type A
        // never counts.
        return Enum.GetValues<Rocket.Type>().Any(type =>
            type != Rocket.Type.A
            && Helpers.GetUpgradeCost(type) <= gold
            && !State.HasExplainedFeature(ExplainableFeature.Research + (int)type));
    }

    private bool ShowPopup(PopupType type)
    {
        var term = type == PopupType.NewRocket ? "Popup/NewRocket" : "Popup/SkipReturned";
        if (!LocalizationHelpers.TryTranslate(term, out var text))
        {
            return false;
        }

        // The rocket popup stays until closed, while the skip popup runs out by itself, which lets
        // the routine go on.
        notification.Show(text.SplitOnNewlines(), interactable: type == PopupType.NewRocket);
        return true;
    }

    private IEnumerator<Wait> WaitForFinishRoutine()
    {
        yield return Wait.Until(() => finished);
        finished = false;
    }

    private void OnFinished() => finished = true;
}
