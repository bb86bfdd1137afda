namespace Apsis.Framework;

/// <summary>The time scale, and a pause that remembers it. Both outlast scene loads.</summary>
public static class TimeHelper
{
    private static float timeScaleBeforePause = 1f;

    static TimeHelper() => Statics.OnReset(() => timeScaleBeforePause = 1f);

    public static float TimeScale
    {
        get => Time.Scale;
        set => Time.Scale = value;
    }

    /// <summary>Clearing it restores the scale of the last pause, whether or not the game is paused now.</summary>
    public static bool Paused
    {
        get => Time.Scale <= float.Epsilon;
        set
        {
            if (value && Time.Scale > 0f)
            {
                timeScaleBeforePause = Time.Scale;
            }

            Time.Scale = value ? 0f : timeScaleBeforePause;
        }
    }
}
