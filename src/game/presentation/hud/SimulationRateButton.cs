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

    /// <summary>The simulation rate while held.</summary>
    public float trueValue;

    /// <summary>The simulation rate when let go.</summary>
    public float falseValue;

    private bool playedSpeedup;

    public bool IsPressed { get; private set; }

    public void OnPress(bool playSound)
    {
        if (playSound && playAudio.Value)
        {
            audioSource.PlayOneShot(speedupAudioClip);
            playedSpeedup = true;
        }

        IsPressed = true;
        UpdateButtonState();
    }

    public void OnRelease(bool playSound)
    {
        if (playSound && playAudio.Value && playedSpeedup)
        {
            audioSource.PlayOneShot(slowdownAudioClip);
        }

        IsPressed = playedSpeedup = false;
        UpdateButtonState();
    }

    protected override void HandleEnable() => simulationHelper.isLocked.OnValueChanged += OnIsLockedChanged;

    protected override void HandleDisable() => simulationHelper.isLocked.OnValueChanged -= OnIsLockedChanged;

    private void OnIsLockedChanged(bool locked) => UpdateButtonState();

    private void UpdateButtonState()
    {
        if (simulationHelper.isLocked.Value)
        {
            multiStateButton.buttonState.Value = PressButtonState.Disabled;
            IsPressed = false;
            return;
        }

        multiStateButton.buttonState.Value = IsPressed ? PressButtonState.Selected : PressButtonState.Enabled;
        simulationHelper.Reset(IsPressed ? trueValue : falseValue, locked: false);
    }
}
