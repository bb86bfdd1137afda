namespace Apsis.Framework;

/// <summary>The time scale and the pause as observables, for menus to bind to.</summary>
public sealed class BindableTimeScaler : BindableBehaviour
{
    public Float timeScale = new(1f);
    public Bool isPaused = new();

    public void SetTimeScale(float value) => timeScale.Value = value;

    public void Pause(bool pause) => isPaused.Value = pause;

    public void TogglePause() => Pause(!isPaused.Value);

    private void OnTimeScaleChanged(float value)
    {
        TimeHelper.TimeScale = value;
        isPaused.Value = TimeHelper.Paused;
    }

    private void OnIsPausedChanged(bool value)
    {
        // Un-pausing a running game would replace the requested scale with the remembered one.
        if (value != TimeHelper.Paused)
        {
            TimeHelper.Paused = value;
        }
    }
}
