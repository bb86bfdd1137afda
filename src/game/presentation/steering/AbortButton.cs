namespace Apsis.Game;

/// <summary>Destroys the followed probe: at a click or, from the gamepad, after a hold or a double press.</summary>
public sealed class AbortButton : Component
{
    /// <summary>Runs from 1 at the press down to 0, over a second of game time.</summary>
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

    public void Press()
    {
        var isDoublePress = Time.RealNow - lastPressReleaseTime < doubleClickTime;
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

    public void Release()
    {
        lastPressReleaseTime = Time.RealNow;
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

        probe.Dismiss(explode: true, inheritVelocity: true);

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
            holdToAbortTimer.Value -= Time.Delta;
        }

        PressButton.Click();
        Release();
    }
}
