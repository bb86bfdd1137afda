namespace Apsis.Game;

/// <summary>Fast-forwards the simulation while held, unless the level's rules have locked the rate.</summary>
public sealed class SimulationRateButton : Component
{
    public readonly Bool playAudio = new();

    public required MultiStateButton multiStateButton;
    public required SimulationHelper simulationHelper;
    public required AudioSource audioSource;
    public required AudioClip speedupAudioClip;
    public required AudioClip slowdownAudioClip;

    /// <summary>Told why the rate cannot be changed, if there is one.</summary>
    public GameStateManager? gameStateManager;

    /// <summary>The simulation rate while held.</summary>
    public float trueValue;

    /// <summary>The simulation rate when let go.</summary>
    public float falseValue;

    private bool playedSpeedup;

    /// <summary>The button is held down, though a lock may have ended its press.</summary>
    private bool isHeld;

    public bool IsPressed { get; private set; }

    public void OnPress(bool playSound)
    {
        if (playSound && playAudio.Value && !simulationHelper.isLocked.Value)
        {
            audioSource.PlayOneShot(speedupAudioClip);
            playedSpeedup = true;
        }

        IsPressed = isHeld = true;
        UpdateButtonState();
    }

    /// <summary>
    /// Says why fast-forward waits, the slow motion near a target or a signal's own pace, to a player who holds it or
    /// asks for it there. The rings that stop it are where the calls to brake come, which matter more: the reason waits
    /// for them, and is dropped once the button is let go or the rate is free again.
    /// </summary>
    private void ExplainLock() => gameStateManager?.Explain(
        gameStateManager.HasActiveTransmission ? FlightNews.SignalPace : FlightNews.SlowMotion,
        () => isHeld && simulationHelper.isLocked.Value);

    public void OnRelease(bool playSound)
    {
        if (playSound && playAudio.Value && playedSpeedup)
        {
            audioSource.PlayOneShot(slowdownAudioClip);
        }

        IsPressed = playedSpeedup = isHeld = false;
        UpdateButtonState();
    }

    /// <summary>
    /// Lets go of a held fast-forward, for a moment that would slip by at speed; pressing again speeds up again.
    /// </summary>
    public void Interrupt()
    {
        if (IsPressed)
        {
            OnRelease(playSound: true);
        }
    }

    protected override void HandleEnable() => simulationHelper.isLocked.OnValueChanged += OnIsLockedChanged;

    protected override void HandleDisable() => simulationHelper.isLocked.OnValueChanged -= OnIsLockedChanged;

    private void OnIsLockedChanged(bool locked) => UpdateButtonState();

    private void UpdateButtonState()
    {
        if (simulationHelper.isLocked.Value)
        {
            multiStateButton.buttonState.Value = PressButtonState.Disabled;
            if (IsPressed)
            {
                ExplainLock();
            }

            IsPressed = false;
            return;
        }

        multiStateButton.buttonState.Value = IsPressed ? PressButtonState.Selected : PressButtonState.Enabled;
        simulationHelper.Reset(IsPressed ? trueValue : falseValue, locked: false);
    }
}
