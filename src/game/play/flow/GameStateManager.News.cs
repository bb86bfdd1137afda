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

    /// <summary>
    /// Characters a second at which a line in wide-tracked capitals is read: about four words a second, half the pace
    /// at which the line types in.
    /// </summary>
    public const float ReadingPace = 20f;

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
        bool standing = false) =>
        Announce(Phrase(news, body, dataLost, earlier), news, atOnce, standing, aside: false, ends: false, null);

    /// <summary>Real seconds of play that a line takes to read whole: longer lines take longer.</summary>
    public static float ReadingTimeOf(string text) => Math.Max(ReadingTime, text.Length / ReadingPace);

    /// <summary>
    /// Takes back a line of this news, shown or still waiting for its place, once what it asked for has been done: a
    /// line that goes on asking for it reads as though it had not.
    /// </summary>
    public void Withdraw(FlightNews news)
    {
        if (nextLine?.News == news)
        {
            DropNextLine();
        }

        if (latestNews == news && latestLine is { } line && overlayEffectManager.Holds(line))
        {
            line.Dismiss();
            readUntil = double.NegativeInfinity;
        }
    }

    private static string Phrase(FlightNews news, Body? body, bool dataLost, bool earlier)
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

        return text;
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
    public void Report(FlightNews news, string detail) =>
        Announce(Translate(news, detail), news, atOnce: false, standing: false, aside: false, ends: false, null);

    /// <summary>
    /// Says why a control does nothing, as an aside: never in place of a call to act that is still up, of the line
    /// that says how a flight ended, or of any line still being read. Until the slot is free the aside waits, and
    /// comes only if no other line has come first and while <paramref name="stillApplies"/>, and it leaves as soon as
    /// that no longer holds: an answer that stands after the question has gone reads as news of something else.
    /// </summary>
    public void Explain(FlightNews news, Func<bool> stillApplies) =>
        ExplainLine(news, Translate(news, null), stillApplies);

    /// <summary>As <see cref="Explain(FlightNews, Func{bool})"/>, with a detail such as a score in its place.</summary>
    public void Explain(FlightNews news, string detail, Func<bool> stillApplies) =>
        ExplainLine(news, Translate(news, detail), stillApplies);

    private static string Translate(FlightNews news, string? detail) => detail is null
        ? Localization.Translate($"Menu/Game/News/{news}")
        : string.Format(Localization.Translate($"Menu/Game/News/{news}"), detail);

    private void ExplainLine(FlightNews news, string text, Func<bool> stillApplies)
    {
        pendingAside?.Stop();
        pendingAside = null;
        if (IsSlotTaken)
        {
            pendingAside = Run(ExplainWhenFree(news, text, stillApplies));
        }
        else
        {
            Announce(text, news, atOnce: false, standing: false, aside: true, ends: false, stillApplies);
        }
    }

    private IEnumerator<Wait> ExplainWhenFree(FlightNews news, string text, Func<bool> stillApplies)
    {
        yield return Wait.Until(() => !stillApplies() || !IsSlotTaken);
        pendingAside = null;
        if (stillApplies())
        {
            Announce(text, news, atOnce: false, standing: false, aside: true, ends: false, stillApplies);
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
    /// line that ended the flight, and which a later line would run across. A line still being read is left whole
    /// until it has been read, and the new one waits for it, unless it calls for an action.
    /// </summary>
    /// <param name="atOnce">
    /// Shows it whole now, rather than after the line before has been read and faded and as it types in: the line
    /// calls for an action within a moment, and an aside does not take its place while it is up.
    /// </param>
    /// <param name="standing">Keeps it until the next aim, unless a later line takes its place.</param>
    /// <param name="aside">
    /// The line only says why a control does nothing: it is left whole until read, but what waits for the news to be
    /// read, such as the word that a probe is heading away, does not wait for it.
    /// </param>
    public void Announce(string text, bool atOnce = false, bool standing = false, bool aside = false) =>
        Announce(text, null, atOnce, standing, aside, ends: false, null);

    /// <param name="news">What the line tells, if it is one of the kinds of news.</param>
    /// <param name="ends">
    /// It says how a flight ended: the lines before speak of a flight that is over, and this one is the news.
    /// </param>
    /// <param name="stillApplies">For an aside, whether the question that it answers still stands.</param>
    private void Announce(
        string text, FlightNews? news, bool atOnce, bool standing, bool aside, bool ends, Func<bool>? stillApplies)
    {
        if (!aside)
        {
            // Flight news that comes first makes a waiting aside old: the moment that it would have answered is gone.
            pendingAside?.Stop();
            pendingAside = null;
        }

        if (!standing && !IsShowingResults && IsUp(text, atOnce))
        {
            // It says so already: typed in again, it would read as news, and a line waiting to replace it is overtaken
            // by the flight that has come back to what is up.
            DropNextLine();
            return;
        }

        if (!atOnce && !ends && !IsShowingResults && IsBeingRead)
        {
            // The latest word on the flight is the one to wait: a later line says how it stands now, and an aside
            // never takes the place of news.
            if (!aside || nextLine is not { Aside: false })
            {
                nextLine = new(text, news, standing, aside, stillApplies);
                nextLineRoutine ??= Run(AnnounceOnceRead());
            }

            return;
        }

        DropNextLine();
        latestLine = null;
        (latestNews, isLatestCall, isLatestAside) = (news, atOnce, aside);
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
        var reading = ReadingTimeOf(text);
        Run(Read(popup, reading));
        if (!standing)
        {
            Run(Expire(popup, Math.Max(NewsTime, reading)));
        }

        if (stillApplies is not null)
        {
            Run(WithdrawOnceMoot(popup, stillApplies));
        }
    }

    /// <summary>Whether the line shown last says these words, as a call or not, and is not on its way out.</summary>
    private bool IsUp(string text, bool call) => latestLine is { IsLeaving: false } line && isLatestCall == call
        && overlayEffectManager.Holds(line) && line.Text == text.AsCaption(StringCase.Upper);

    /// <summary>A line that waits for the one being read, with how it is to be shown.</summary>
    private readonly record struct WaitingLine(
        string Text, FlightNews? News, bool Standing, bool Aside, Func<bool>? StillApplies);

    /// <summary>The line that comes once the one up has been read.</summary>
    private WaitingLine? nextLine;

    private Routine? nextLineRoutine;

    private void DropNextLine()
    {
        nextLineRoutine?.Stop();
        (nextLine, nextLineRoutine) = (null, null);
    }

    private IEnumerator<Wait> AnnounceOnceRead()
    {
        yield return Wait.Until(() => !IsBeingRead);
        var line = nextLine!.Value;
        (nextLine, nextLineRoutine) = (null, null);
        if (line.StillApplies?.Invoke() ?? true)
        {
            Announce(line.Text, line.News, atOnce: false, line.Standing, line.Aside, ends: false, line.StillApplies);
        }
    }

    /// <summary>
    /// Whether the line shown last is being read: it waits for its place, types in, or has been up for less than its
    /// reading time. A call to act is shown whole at once and needs no such time.
    /// </summary>
    private bool IsBeingRead => latestLine is { } line && !isLatestCall && overlayEffectManager.Holds(line)
        && playedTime < readUntil;

    /// <summary>Seconds of play until which the line shown last is still being read.</summary>
    private double readUntil = double.NegativeInfinity;

    /// <summary>
    /// Times the reading of a line from when it shows, and holds it unread until it has typed in whole, however slow
    /// the frames.
    /// </summary>
    private IEnumerator<Wait> Read(TextPopup popup, float seconds)
    {
        readUntil = double.PositiveInfinity;
        yield return Wait.Until(() => !popup.IsAlive || !popup.IsWaiting);
        var shown = playedTime;
        yield return Wait.Until(() => !popup.IsAlive || !popup.IsTypingIn);
        if (latestLine == popup)
        {
            readUntil = shown + seconds;
        }
    }

    /// <summary>Takes an aside away once the question that it answers has gone, as when the button is let go.</summary>
    private IEnumerator<Wait> WithdrawOnceMoot(TextPopup popup, Func<bool> stillApplies)
    {
        yield return Wait.Until(() => !overlayEffectManager.Holds(popup) || !stillApplies());
        if (overlayEffectManager.Holds(popup))
        {
            popup.Dismiss();
            if (latestLine == popup)
            {
                readUntil = double.NegativeInfinity;
            }
        }
    }

    /// <summary>Takes a line away once it has been up for the given seconds of play.</summary>
    private IEnumerator<Wait> Expire(TextPopup popup, float seconds)
    {
        // A line that waits for the one it replaces to leave is not up yet.
        yield return Wait.Until(() => !popup.IsAlive || !popup.IsWaiting);
        for (var shown = playedTime; playedTime - shown < seconds;)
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

    /// <summary>Whether the line shown last is an aside.</summary>
    private bool isLatestAside;

    /// <summary>What the line shown last tells, if it is one of the kinds of news.</summary>
    private FlightNews? latestNews;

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

    /// <summary>
    /// Whether the line of news shown last has been up for less than <see cref="ReadingTime"/>, or is still being
    /// read. An aside does not count: what follows need not wait on it.
    /// </summary>
    public bool IsNewsFresh => playedTime - announcedAt < ReadingTime || (IsBeingRead && !isLatestAside);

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
        var text = Phrase(news, body, dataLost, earlier);
        isLastLossAftermath = !IsBlow(news);
        lastBlow = IsBlow(news) ? text.AsCaption(StringCase.Upper) : lastBlow;
        Announce(text, news, atOnce: false, isLast, aside: false, ends: true, null);
        latestLoss = latestLine is { } line ? (line, Time.FrameCount) : null;
    }

    /// <summary>
    /// What a failed mission's results give as the reason, where it is not the line of the last loss: a probe ended
    /// because it could no longer score, or aborted or let fly out of the area, after a blow since the last launch.
    /// That blow, the lander's crash in Pass It On, say, is what the player saw take the mission from them; the
    /// relay ended after it for want of anyone to relay for only follows from it.
    /// </summary>
    public string? DecisiveLoss => gameEnd.Value == GameEnd.Lose && isLastLossAftermath ? lastBlow : null;

    /// <summary>The line of the last crash, crushing or too fast a landing since the last launch.</summary>
    private string? lastBlow;

    /// <summary>Whether the last loss was no blow: a probe ended for what it could no longer do, or let go.</summary>
    private bool isLastLossAftermath;

    /// <summary>Whether the news is of a craft destroyed by what it met, rather than ended or let go.</summary>
    private static bool IsBlow(FlightNews news) => news is FlightNews.Crashed or FlightNews.TouchedDownTooFast
        or FlightNews.Crushed or FlightNews.RocketCrashed;

    /// <summary>Whether the probe holds data that counts, or would once sent, which its loss takes away.</summary>
    public bool CarriesData(Probe probe) =>
        CanHoldData(probe) && (probe.Score > 0f || !probe.CompletedTargets.IsEmpty);

    /// <summary>Whether data that the probe gathers would count, or would once sent.</summary>
    public bool CanHoldData(Probe probe) =>
        !IsLaserLevel && (!transmissionRequired || probe.HasRemainingTransmissionAttempts);
}
