namespace Apsis.Game;

public sealed partial class GameStateManager
{
    /// <summary>Real seconds for which a line of news stays.</summary>
    public const float NewsTime = 4f;

    /// <summary>
    /// Real seconds that a line of news is left to be read before a standing line about the same flight, which can
    /// wait, takes its place.
    /// </summary>
    public const float ReadingTime = 2.5f;

    /// <summary>The term that ends a line when the data of a lost probe was lost with it.</summary>
    public const string DataLostTerm = "Menu/Game/News/DataLost";

    /// <summary>Says in a line what has happened to a flight. A later line replaces it; hints stay.</summary>
    /// <param name="body">The body that the line names, if any.</param>
    /// <param name="dataLost">The probe took data with it that counted.</param>
    /// <param name="earlier">
    /// It befell a probe launched before one that is still under way, which the player would otherwise read as the
    /// one they are flying.
    /// </param>
    /// <param name="atOnce">The line asks for an action within a moment, so it shows whole, without waiting.</param>
    /// <param name="standing">The line stays until the next aim, or until a later line takes its place.</param>
    public void Report(
        FlightNews news, Body? body = null, bool dataLost = false, bool earlier = false, bool atOnce = false,
        bool standing = false)
    {
        var term = $"Menu/Game/News/{news}";
        var text = body.IsAlive
            ? string.Format(
                Localization.Translate(Variant(term, earlier)), LocalizationHelpers.GetBodyName(body!.bodyType))
            : LocalizationHelpers.TryTranslate(Variant($"{term}/Unnamed", earlier), out var unnamed)
                ? unnamed
                : Localization.Translate(Variant(term, earlier));

        if (dataLost)
        {
            text = $"{text}. {Localization.Translate(DataLostTerm)}";
        }

        Announce(text, atOnce, standing);
    }

    /// <summary>
    /// Reports the loss of a craft once the frame that shows it has been drawn: the line follows the explosion on
    /// screen, rather than run ahead of it beside a craft that is still drawn where it struck. When nothing else is
    /// under way, the view goes home and the mission's opening lines come back, so that the level looks as it did
    /// before the first launch: the line then stays until the player takes aim again, for one who looked away at the
    /// moment of the loss to still find out what became of the flight.
    /// </summary>
    public void ReportLoss(FlightNews news, Body? body, bool dataLost, bool earlier) =>
        Run(ReportAtEndOfFrame(news, body, dataLost, earlier));

    /// <summary>Says in a line what holds a flight back, with a detail such as a score in its place.</summary>
    public void Report(FlightNews news, string detail) => Announce(Translate(news, detail));

    /// <summary>
    /// Says why a control does nothing, as an aside: never in place of a call to act that is still up, of the line
    /// that says how a flight ended, or of any line still being read. Until the slot is free the aside waits, and
    /// comes only if no other line has come first and while <paramref name="stillApplies"/>: an answer that comes
    /// after the question has gone reads as news of something else.
    /// </summary>
    public void Explain(FlightNews news, Func<bool> stillApplies) => Explain(Translate(news, null), stillApplies);

    /// <summary>As <see cref="Explain(FlightNews, Func{bool})"/>, with a detail such as a score in its place.</summary>
    public void Explain(FlightNews news, string detail, Func<bool> stillApplies) =>
        Explain(Translate(news, detail), stillApplies);

    private static string Translate(FlightNews news, string? detail) => detail is null
        ? Localization.Translate($"Menu/Game/News/{news}")
        : string.Format(Localization.Translate($"Menu/Game/News/{news}"), detail);

    private void Explain(string text, Func<bool> stillApplies)
    {
        pendingAside?.Stop();
        pendingAside = null;
        if (IsSlotTaken)
        {
            pendingAside = Run(ExplainWhenFree(text, stillApplies));
        }
        else
        {
            Announce(text, aside: true);
        }
    }

    private IEnumerator<Wait> ExplainWhenFree(string text, Func<bool> stillApplies)
    {
        yield return Wait.Until(() => !stillApplies() || !IsSlotTaken);
        pendingAside = null;
        if (stillApplies())
        {
            Announce(text, aside: true);
        }
    }

    /// <summary>An aside that waits for the line slot to be free.</summary>
    private Routine? pendingAside;

    /// <summary>
    /// Whether the line slot holds what an aside must leave alone: a call to act, the end of a flight, or a line read
    /// for less than <see cref="ReadingTime"/>.
    /// </summary>
    private bool IsSlotTaken => latestLine is { } line && overlayEffectManager.Holds(line)
        && (isLatestCall || line == standingLine || IsNewsFresh);

    /// <summary>Shows a line of news until it is dismissed, or a later line takes its place.</summary>
    public TextPopup Hold(FlightNews news) => overlayEffectManager.SpawnTextPopup(
        Localization.Translate($"Menu/Game/News/{news}").AsCaption(StringCase.Upper),
        OverlayEffectManager.TextType.Alert, true, 0f);

    /// <summary>
    /// Shows a line of news for a while, in place of the one before; not while the results are up, which keep the
    /// line that ended the flight, and which a later line would run across.
    /// </summary>
    /// <param name="atOnce">
    /// Shows it whole now, rather than after the line before has faded and as it types in: the line calls for an action
    /// within a moment, and an aside does not take its place while it is up.
    /// </param>
    /// <param name="standing">Keeps it until the next aim, unless a later line takes its place.</param>
    /// <param name="aside">
    /// The line only says why a control does nothing: the lines that follow need not wait for it to be read.
    /// </param>
    public void Announce(string text, bool atOnce = false, bool standing = false, bool aside = false)
    {
        latestLine = null;
        isLatestCall = atOnce;
        if (!aside)
        {
            // Flight news that comes first makes a waiting aside old: the moment that it would have answered is gone.
            pendingAside?.Stop();
            pendingAside = null;
        }

        if (IsShowingResults)
        {
            return;
        }

        if (!aside)
        {
            announcedAt = playedTime;
        }

        var caption = text.AsCaption(StringCase.Upper);
        var popup = latestLine = atOnce
            ? overlayEffectManager.SpawnUrgentAlert(caption, 0f)
            : overlayEffectManager.SpawnTextPopup(caption, OverlayEffectManager.TextType.Alert, true, 0f);
        standingLine = standing ? popup : null;
        if (!standing)
        {
            Run(Expire(popup));
        }
    }

    /// <summary>Takes a line away once it has been up for <see cref="NewsTime"/> seconds of play.</summary>
    private IEnumerator<Wait> Expire(TextPopup popup)
    {
        // A line that waits for the one it replaces to leave is not up yet.
        yield return Wait.Until(() => !popup.IsAlive || !popup.IsWaiting);
        for (var shown = playedTime; playedTime - shown < NewsTime;)
        {
            yield return Wait.NextFrame;
        }

        if (overlayEffectManager.Holds(popup))
        {
            popup.Dismiss();
        }
    }

    /// <summary>The line shown last, if it is still the latest news.</summary>
    private TextPopup? latestLine;

    /// <summary>Whether the line shown last calls for an action within a moment.</summary>
    private bool isLatestCall;

    /// <summary>The line of the latest loss, and the frame at whose end it came.</summary>
    private (TextPopup Line, int Frame)? latestLoss;

    /// <summary>
    /// A loss told at the end of a frame is judged with the level only in the next, and that may be the frame that
    /// wins the mission, as when the signal of an adrift probe reaches home: its line, just come, would stand over
    /// the win until the results show, read as the win undone.
    /// </summary>
    private void WithdrawLossOnWin()
    {
        if (latestLoss is var (line, frame) && Time.FrameCount - frame <= 1 && overlayEffectManager.Holds(line))
        {
            line.Vanish();
        }

        latestLoss = null;
    }

    /// <summary>The line that says how the last flight ended, which stands until the player takes aim again.</summary>
    private TextPopup? standingLine;

    /// <summary>A new aim makes the line about the flight before old news.</summary>
    private void DismissStandingLine()
    {
        if (standingLine is { } line && overlayEffectManager.Holds(line))
        {
            line.Dismiss();
        }

        standingLine = null;
    }

    /// <summary>Whether the line shown last has been up for less than <see cref="ReadingTime"/>.</summary>
    public bool IsNewsFresh => playedTime - announcedAt < ReadingTime;

    /// <summary>
    /// Real seconds of play, which stop while the game is paused: a line is not read behind the pause panel, and a
    /// pause would otherwise use up its time, or its reading time and let the next line take its place, before play
    /// goes on.
    /// </summary>
    private double playedTime;

    /// <summary>Real time of the last line shown, in seconds.</summary>
    private double announcedAt = double.NegativeInfinity;

    /// <summary>Set by the results panel while it is open.</summary>
    public bool IsShowingResults { get; set; }

    /// <summary>Whether a probe launched after this one is still under way, or on its rocket.</summary>
    public bool HasLaterProbesThan(Probe probe)
    {
        if (objectManager.HasActiveLaunches)
        {
            return true;
        }

        // In the order of their launches.
        var place = activeProbes.IndexOf(probe);
        for (var later = place + 1; place >= 0 && later < activeProbes.Count; later++)
        {
            if (!activeProbes[later].IsUsed)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The form of a line that speaks of an earlier probe, where the line has one.</summary>
    private static string Variant(string term, bool earlier) =>
        earlier && Localization.TryTranslate($"{term}/Earlier", out _) ? $"{term}/Earlier" : term;

    private IEnumerator<Wait> ReportAtEndOfFrame(FlightNews news, Body? body, bool dataLost, bool earlier)
    {
        yield return Wait.EndOfFrame;

        // Once the mission is won, the results that follow say what the flight achieved: a line of its loss, and of
        // its data with it, read as the win undone.
        if (gameEnd.Value == GameEnd.Win)
        {
            yield break;
        }

        var isLast = !HasActiveProbes && !objectManager.HasActiveLaunches && !HasActiveTransmission
            && slingshot.aimState.Value == Slingshot.AimState.Idle;
        Report(news, body, dataLost, earlier, standing: isLast);
        latestLoss = latestLine is { } line ? (line, Time.FrameCount) : null;
    }

    /// <summary>Whether the probe holds data that counts, or would once sent, which its loss takes away.</summary>
    public bool CarriesData(Probe probe) =>
        CanHoldData(probe) && (probe.Score > 0f || !probe.CompletedTargets.IsEmpty);

    /// <summary>Whether data that the probe gathers would count, or would once sent.</summary>
    public bool CanHoldData(Probe probe) =>
        !IsLaserLevel && (!transmissionRequired || probe.HasRemainingTransmissionAttempts);
}
