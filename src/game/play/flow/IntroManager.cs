/*
 * Begin decides once, at the end of the first frame, whether the intro is shown, then starts
 * VisitTargets or, in the final level, VisitProbes. Both send the camera through Visit one stop at
 * a time and finish in Dismiss. Meanwhile routineHandle is set, which lets a faster simulation
 * rate or the start of an aim stop the tour early. isFinished turns true when the tour is
 * dismissed, or straight away when none is shown.
 */
namespace Apsis.Game;

/// <summary>
/// Shows what a level asks for by flying the camera from target to target. Times are simulation seconds.
/// </summary>
public sealed class IntroManager : Component
{
    public GameStateManager gameStateManager = null!;
    public SimulationHelper simulationHelper = null!;
    public GameCamera gameCamera = null!;
    public OverlayEffectManager overlayEffectManager = null!;
    public float startupWaitTime;

    /// <summary>How long the captions stay, shared among the stops.</summary>
    public float idealTotalHoldTime = 4f;

    /// <summary>
    /// The least time for one stop, even if the total then exceeds idealTotalHoldTime.
    /// </summary>
    public float minimumHoldTime = 2f;

    /// <summary>How long the camera is given to reach a stop.</summary>
    public float flightTime = 0.5f;

    public ShowMode showMode = ShowMode.HideInEditor;
    public readonly Bool isFinished = new(false);

    /// <summary>
    /// Set only while a tour runs; Dismiss clears it, so later rate or aim changes do nothing.
    /// </summary>
    private Routine? routineHandle;

    public enum ShowMode
    {
        Never,

        /// <summary>Shown to players but not to developers.</summary>
        HideInEditor,
        Always,
    }

    protected override void HandleEnable()
    {
        simulationHelper.simulationRate.OnValueChanged += OnSimulationRateChanged;
        gameStateManager.slingshot.aimState.OnValueChanged += OnAimStateChanged;
    }

    protected override void HandleDisable()
    {
        simulationHelper.simulationRate.OnValueChanged -= OnSimulationRateChanged;
        gameStateManager.slingshot.aimState.OnValueChanged -= OnAimStateChanged;
    }

    protected override void HandleStart() => Run(Begin());

    private IEnumerator<Wait> Begin()
    {
        var isShown = showMode == ShowMode.Always || (showMode == ShowMode.HideInEditor && !Application.IsDeveloper);
        if (isShown && State.GetSetting(ToggleSetting.ShowIntros, true))
        {
            // Gives GameStateManager the rest of the frame to start, since the checks below read
            // the level id it stores and whether it has disabled itself over a recap or a missing
            // level.
            yield return Wait.EndOfFrame;
            // Only the latest intro is remembered: retrying a level skips it, but playing another
            // level in between brings it back.
            var isRestart = State.LatestIntro != Guid.Empty && State.LatestIntro == State.LevelId;
            var isAiming = gameStateManager.slingshot.aimState.Value != Slingshot.AimState.Idle;
            if (gameStateManager.Enabled && !isRestart && !isAiming)
            {
                // Stored before the tour starts, so an intro that was cut short is not repeated on
                // a retry either.
                State.LatestIntro = State.LevelId;
                routineHandle = Run(State.IsFinalLevel ? VisitProbes() : VisitTargets());
                yield break;
            }
        }

        isFinished.Value = true;
    }

    private IEnumerator<Wait> VisitTargets()
    {
        var targets = gameStateManager.targets;
        yield return Wait.Until(() => targets.Count > 0);
        yield return new WaitForSecondsScaled(startupWaitTime);
        foreach (var target in targets)
        {
            var objective = LocalizationHelpers.FormatObjective(target.objective, target.Body.bodyType);
            yield return Wait.For(Visit(target.Body, objective, targets.Count));
        }

        if (gameStateManager.transmissionRequired)
        {
            // Home is an extra stop that the count leaves out, so it holds as long as each target
            // does.
            yield return Wait.For(Visit(gameStateManager.home, LocalizationHelpers.Transmit, targets.Count));
        }

        Dismiss();
    }

    private IEnumerator<Wait> VisitProbes()
    {
        var probes = gameStateManager.activeProbes;
        yield return Wait.Until(() => gameStateManager.HasActiveProbes);
        yield return new WaitForSecondsScaled(startupWaitTime);
        // Goes by index and reads the count afresh each time, because probes can join or leave the
        // list while a stop is being shown.
        for (var i = 0; i < probes.Count; i++)
        {
            yield return Wait.For(Visit(probes[i].body, "reach escape velocity", probes.Count));
        }

        Dismiss();
    }

    private IEnumerator<Wait> Visit(Body body, string caption, int stopCount)
    {
        // The stop before this one left the camera locked on its body.
        gameCamera.Unlock();
        gameCamera.Track(body, locked: true);
        overlayEffectManager.DismissTextPopups();
        yield return new WaitForSecondsScaled(flightTime);

        overlayEffectManager.SpawnTextPopup(
            caption.AsCaption(StringCase.Upper), OverlayEffectManager.TextType.SingleLine, true, 0f);
        // One stop holds for 4 seconds and two for 2 each; three would get 1.33, so the minimum
        // raises them to 2. With the default flight time, three stops take 7.5 seconds in all.
        yield return new WaitForSecondsScaled(Math.Max(idealTotalHoldTime / stopCount, minimumHoldTime));
    }

    /// <summary>Fast-forwarding skips the intro.</summary>
    private void OnSimulationRateChanged(float value)
    {
        // Rates of 1 or less, such as slow motion, let the tour go on.
        if (value > 1f && routineHandle is not null)
        {
            routineHandle.Stop();
            Dismiss();
        }
    }

    /// <summary>
    /// An aim, which can begin before the first stop, ends the intro where the camera is, on home, so that the launch
    /// that follows is followed as any other.
    /// </summary>
    private void OnAimStateChanged(Slingshot.AimState value)
    {
        if (value != Slingshot.AimState.Idle && routineHandle is not null)
        {
            routineHandle.Stop();
            Dismiss(returnHome: false);
        }
    }

    private void Dismiss(bool returnHome = true)
    {
        overlayEffectManager.DismissTextPopups();
        gameCamera.Unlock();
        if (returnHome)
        {
            gameCamera.Track(gameStateManager.home);
        }

        isFinished.Value = true;
        routineHandle = null;
    }
}
