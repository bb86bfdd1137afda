namespace Apsis.Game;

/// <summary>Sends the followed probe's data home, in levels that ask for it.</summary>
public sealed class TransmitButton : Component
{
    /// <summary>
    /// Simulation seconds before a probe flies out of reach of home at which it is told so, ahead of the time: long
    /// enough to read the line and send, even with the flight sped up.
    /// </summary>
    private const float LeavingWarning = 12f;

    /// <summary>
    /// How near home, as a share of the radio's reach, a path beyond reach must pass to be told that it comes back
    /// within it.
    /// </summary>
    private const float ReachAheadShare = 0.8f;

    public required MultiStateButton multiStateButton;
    public required GameStateManager gameStateManager;
    public required GameCamera camera;

    /// <summary>Let go of when home comes within reach: the chance to send can be over in a second at speed.</summary>
    public SimulationRateButton? fastForward;

    /// <summary>
    /// Whether the followed probe's signal would reach home, or a craft nearer home that passes it on, if sent now. A
    /// signal sent beyond reach is lost unless a craft comes within its range as it grows, so the button still sends
    /// then, but says so.
    /// </summary>
    public readonly Bool isHomeInReach = new(true);

    private Routine? routineHandle;

    public PressButton PressButton => field ??= Require<PressButton>();

    public void OnClick()
    {
        if (camera.TrackedProbe is not { CanTransmit: true } probe)
        {
            ExplainRefusal();
            return;
        }

        probe.Transmit(relay: null);
        OnTargetChanged();
        gameStateManager.ResumeAfterWin();
    }

    protected override void HandleEnable() => camera.OnTargetChanged += OnTargetChanged;

    /// <summary>
    /// A probe that may still send, but whose data is worth no medal yet, is told what it lacks, as soon as that does
    /// not hide a line that matters more.
    /// </summary>
    private void ExplainRefusal()
    {
        if (gameStateManager.transmissionRequired
            && camera.TrackedProbe is { HasRemainingTransmissionAttempts: true } probe
            && !probe.IsLocked)
        {
            gameStateManager.Explain(
                FlightNews.NotEnoughToSend,
                LocalizationHelpers.FormatScore(gameStateManager.scoreTarget, gameStateManager.scoreType.Value),
                () => probe.IsAlive && !probe.CanTransmit && camera.TrackedProbe == probe);
        }
    }

    protected override void HandleDisable() => camera.OnTargetChanged -= OnTargetChanged;

    private void OnTargetChanged()
    {
        routineHandle?.Stop();
        if (gameStateManager.transmissionRequired && camera.TrackedProbe is { } probe)
        {
            routineHandle = Run(UpdateStateRoutine(probe));
        }
        else
        {
            multiStateButton.buttonState.Value = PressButtonState.Hidden;
            isHomeInReach.Value = true;
        }
    }

    /// <summary>
    /// While a probe could send, says whenever its signal comes within reach of home, is about to fall out of it, or
    /// falls out of it: nothing else shows how far the one transmission would carry before it is spent, and a probe
    /// flying off after its pass leaves the reach within seconds of being told it was in it. Beyond reach, it says when
    /// the probe's path turns back into it, which is when a turn for home has been enough.
    /// </summary>
    private void ExplainReach(Probe probe, ref FlightNews? told)
    {
        if (!probe.CanTransmit || probe.IsLocked || gameStateManager.gameEnd.Value != GameEnd.None)
        {
            told = null;
            return;
        }

        // A diving probe swings towards home and away by turns as it rounds the giant, and is leaving nothing: the
        // dive's own line says when it must send.
        var news = probe.CanReachHome
            ? !probe.IsDiving && probe.IsLeavingReach(LeavingWarning) ? FlightNews.HomeLeavingReach : FlightNews.HomeInReach
            : IsBoundForReach(probe, told) ? FlightNews.HomeReachAhead : FlightNews.HomeOutOfReach;
        if (news != told)
        {
            gameStateManager.Report(news);
            if (news is FlightNews.HomeInReach or FlightNews.HomeLeavingReach)
            {
                fastForward?.Interrupt();
            }
        }

        told = news;
    }

    /// <summary>
    /// Whether a probe beyond reach coasts back within it, clear of solid ground on the way. Once told so, it is told
    /// otherwise only when its path no longer reaches home at all: a push that wavers on the threshold must not
    /// flicker between the two lines.
    /// </summary>
    private static bool IsBoundForReach(Probe probe, FlightNews? told) =>
        probe.IsBoundForReach(told == FlightNews.HomeReachAhead ? 1f : ReachAheadShare) && !probe.IsOnCourseToStrike;

    private IEnumerator<Wait> UpdateStateRoutine(Probe probe)
    {
        FlightNews? told = null;
        while (Enabled && probe.IsAlive)
        {
            ExplainReach(probe, ref told);
            multiStateButton.buttonState.Value = probe switch
            {
                { HasRemainingTransmissionAttempts: false } => PressButtonState.Hidden,
                { CanTransmit: true } => PressButtonState.Enabled,
                _ => PressButtonState.Disabled,
            };
            isHomeInReach.Value = !probe.CanTransmit || probe.CanReachHome;
            yield return Wait.NextFrame;
        }

        multiStateButton.buttonState.Value = PressButtonState.Hidden;
        isHomeInReach.Value = true;
    }
}
