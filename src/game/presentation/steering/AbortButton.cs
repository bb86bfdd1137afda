namespace Apsis.Game;

/// <summary>Destroys the followed probe: at a click or, from the gamepad, after a hold or a double press.</summary>
public sealed class AbortButton : Component
{
    /// <summary>Runs from 1 at the press down to 0, over a second of real time while the game is not paused.</summary>
    public readonly Float holdToAbortTimer = new();

    public required MultiStateButton multiStateButton;
    public required GameStateManager gameStateManager;
    public required GameCamera camera;

    /// <summary>Real seconds from a release to the next press that still make a double press.</summary>
    public float doubleClickTime = 0.5f;

    private Routine? routineHandle;
    private Routine? holdToAbortRoutineHandle;
    private double? lastPressReleaseTime;

    /// <summary>An abort made while the followed rocket still carried its probe, which ends as it comes out.</summary>
    private bool isAbortDue;

    public PressButton PressButton => field ??= Require<PressButton>();

    public bool IsPressed => holdToAbortTimer.Value > 0f;

    /// <summary>The rocket that the camera follows while it still carries its probe.</summary>
    private Rocket? FollowedRocket => camera.TrackedProbe is null
        && camera.Target?.GetInChildren<Rocket>() is { isActive: true } rocket ? rocket : null;

    /// <param name="at">
    /// When the press was made, in real seconds on the clock of <see cref="Time.RealNow"/>, as a key dates it
    /// (<see cref="Input.KeyChangedAt"/>); else now. A frame that hitches between the two presses of a double
    /// press then takes nothing from it.
    /// </param>
    public void Press(double? at = null)
    {
        var isDoublePress = (at ?? Time.RealNow) - lastPressReleaseTime < doubleClickTime;
        lastPressReleaseTime = null;
        if (isDoublePress)
        {
            Click();
            return;
        }

        PressButton.Press();
        holdToAbortRoutineHandle?.Stop();
        holdToAbortRoutineHandle = Run(HoldToAbortRoutine());
    }

    /// <param name="at">When the release was made, as for <see cref="Press"/>.</param>
    public void Release(double? at = null)
    {
        lastPressReleaseTime = at ?? Time.RealNow;
        holdToAbortTimer.Value = 0f;
        PressButton.Release();
        holdToAbortRoutineHandle?.Stop();
    }

    /// <summary>
    /// Ends the followed probe. One still on its rocket, which only the key and the gamepad reach, the button being
    /// shown for a probe, is ended as it comes out. It is said, as any end of a flight is: the view then goes home, as
    /// after a loss, and would pass for a restart.
    /// </summary>
    public void OnClick()
    {
        if (camera.TrackedProbe is not { } probe)
        {
            isAbortDue = FollowedRocket is not null;
            return;
        }

        Abort(probe);
    }

    protected override void HandleEnable() => camera.OnTargetChanged += OnTargetChanged;

    private void Abort(Probe probe)
    {
        probe.Dismiss(explode: true, inheritVelocity: true, FlightNews.Aborted);

        // Dismissing a probe usually moves the camera on, which has hidden the button already.
        if (routineHandle is not null)
        {
            multiStateButton.buttonState.Value = PressButtonState.Disabled;
        }

        if (gameStateManager.HasRemainingProbes)
        {
            gameStateManager.ResumeAfterWin();
        }
    }

    protected override void HandleDisable() => camera.OnTargetChanged -= OnTargetChanged;

    private void OnTargetChanged()
    {
        routineHandle?.Stop();
        routineHandle = null;

        var body = camera.Target?.GetInChildren<Body>();
        if (body is { bodyType: BodyType.Probe } && body.GetInChildren<Probe>() is { } probe)
        {
            routineHandle = Run(UpdateStateRoutine(probe));
            if (isAbortDue)
            {
                Run(AbortOnceOut(probe));
            }
        }
        else
        {
            multiStateButton.buttonState.Value = PressButtonState.Hidden;
        }

        isAbortDue = false;
    }

    /// <summary>
    /// Waits for the rocket to have let the probe go, so that nothing else is still under way when the abort is told.
    /// </summary>
    private IEnumerator<Wait> AbortOnceOut(Probe probe)
    {
        yield return Wait.Until(() => !gameStateManager.objectManager.HasActiveLaunches || !probe.IsAlive);
        if (probe.IsAlive && camera.TrackedProbe == probe)
        {
            Abort(probe);
        }
    }

    private IEnumerator<Wait> UpdateStateRoutine(Probe probe)
    {
        multiStateButton.buttonState.Value = PressButtonState.Enabled;
        yield return Wait.While(() => probe.IsAlive);
        multiStateButton.buttonState.Value = PressButtonState.Hidden;
    }

    private IEnumerator<Wait> HoldToAbortRoutine()
    {
        holdToAbortTimer.Value = 1f;
        while (IsPressed)
        {
            yield return Wait.NextFrame;

            // Scaled, so that a pause holds it, but not cut short as a long frame is: the hand held on all through it.
            holdToAbortTimer.Value -= Time.RealDelta * Time.Scale;
        }

        Click();
        Release();
    }

    /// <summary>The button shows for a probe alone, but the abort is taken on a rocket that carries one.</summary>
    private void Click() => PressButton.Click(ignoreState: FollowedRocket is not null);
}
