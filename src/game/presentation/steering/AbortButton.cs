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

    public PressButton PressButton => field ??= Require<PressButton>();

    public bool IsPressed => holdToAbortTimer.Value > 0f;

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
            PressButton.Click();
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

    public void OnClick()
    {
        if (camera.TrackedProbe is not { } probe)
        {
            return;
        }

        // Said, as any end of a flight is: the view then goes home as after a loss, which would pass for a restart.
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

    protected override void HandleEnable() => camera.OnTargetChanged += OnTargetChanged;

    protected override void HandleDisable() => camera.OnTargetChanged -= OnTargetChanged;

    private void OnTargetChanged()
    {
        routineHandle?.Stop();
        routineHandle = null;

        var body = camera.Target?.GetInChildren<Body>();
        if (body is { bodyType: BodyType.Probe } && body.GetInChildren<Probe>() is { } probe)
        {
            routineHandle = Run(UpdateStateRoutine(probe));
        }
        else
        {
            multiStateButton.buttonState.Value = PressButtonState.Hidden;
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

        PressButton.Click();
        Release();
    }
}
