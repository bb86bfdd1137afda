namespace Apsis.Framework;

/// <summary>Lets a control set the time scale or toggle the pause.</summary>
public sealed class TimeScaler : Component
{
    public void SetTimeScale(float scale) => TimeHelper.TimeScale = scale;

    public void TogglePause() => TimeHelper.Paused = !TimeHelper.Paused;
}
