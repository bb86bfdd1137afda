namespace Apsis.Game;

/// <summary>A setting that is on or off.</summary>
public enum ToggleSetting
{
    None = 0,
    ShowIntros = 5,
    WaitForUserInput = 6,
    Rumble = 8,
    ScreenShake = 9,
    PerformanceMode = 10,
    AdaptivePerformance = 11,
}
