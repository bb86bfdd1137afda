namespace Apsis.Game;

/// <summary>Shrinks the window of the very first run if it is too large for the monitor.</summary>
public sealed class ConfigureResolution : Component
{
    public bool resizeOnStart = true;

    /// <summary>The share of the monitor's width and height to take then.</summary>
    public float resizeRatio = 0.75f;

    public static bool IsFirstRun => State.GameLaunchCount == 0;

    protected override void HandleStart()
    {
        var display = Screen.Display;
        if (ApplicationHelpers.IsDesktopPlatform && resizeOnStart && !ResolutionManager.IsSafeResolution(display.Size)
            && IsFirstRun)
        {
            var (width, height) = display.SystemSize;
            var size = new Resolution(Scalar.RoundToInt(resizeRatio * width), Scalar.RoundToInt(resizeRatio * height));
            display.SetMode(size, fullscreen: false);
        }
    }
}
