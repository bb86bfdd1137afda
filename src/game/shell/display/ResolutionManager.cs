namespace Apsis.Game;

/// <summary>Runs the display settings. The window remembers its own size and fullscreen state.</summary>
public sealed class ResolutionManager : Component
{
    public required SupportedResolutionDataset supportedResolutionDataset;
    public Toggle fullscreenToggle = null!;
    public Toggle screenShakeToggle = null!;
    public Toggle performanceModeToggle = null!;
    public Toggle adaptivePerformanceToggle = null!;

    /// <summary>The width of a window over its height.</summary>
    public float defaultAspectRatio = 16f / 9f;

    /// <summary>For the present aspect ratio, in ascending order.</summary>
    public readonly List<Resolution> supportedResolutions = [];

    private float displayAspectRatio;
    private bool fullscreen;

    /// <summary>Showing the present settings on the controls must not count as changing them.</summary>
    private bool initialized;

    public event Action? OnSupportedResolutionsChanged;

    public static Resolution CurrentResolution => Screen.Display.Size;

    public float AspectRatio => fullscreen ? displayAspectRatio : defaultAspectRatio;

    private static Resolution SystemSize => Screen.Display.SystemSize;

    public static bool IsSafeResolution(Resolution size) =>
        size.Width <= SystemSize.Width && size.Height <= SystemSize.Height;

    public static bool IsNativeResolution(Resolution size) =>
        size.Height == SupportedResolutionDataset.NativeResolution;

    public void Set(int height)
    {
        if (initialized)
        {
            Screen.Display.SetMode(WithHeight(height), fullscreen);
        }
    }

    public void ToggleFullscreen(bool value)
    {
        if (initialized)
        {
            fullscreen = value;
            RecalculateSupportedResolutions();
            Set(Screen.Height);
        }
    }

    public void ToggleScreenShake(bool value)
    {
        if (initialized)
        {
            State.SetSetting(ToggleSetting.ScreenShake, value);
        }
    }

    public void TogglePerformanceMode(bool value)
    {
        if (initialized)
        {
            State.SetSetting(ToggleSetting.PerformanceMode, value);
            FramerateManager.Apply();
        }
    }

    public void ToggleAdaptivePerformance(bool value)
    {
        if (!initialized)
        {
            return;
        }

        State.SetSetting(ToggleSetting.AdaptivePerformance, value);
        if (!value)
        {
            Log.Info($"resetting system resolution to system default {SystemSize}");
            Screen.Display.RenderingSize = SystemSize;
            World.Find<ScaleResolution>()?.Restart();
        }
    }

    protected override void HandleStart()
    {
        displayAspectRatio = (float)SystemSize.Width / SystemSize.Height;
        fullscreenToggle.IsOn = fullscreen = Screen.Display.IsFullscreen;
        screenShakeToggle.IsOn = State.GetSetting(ToggleSetting.ScreenShake, true);
        performanceModeToggle.IsOn = State.GetSetting(ToggleSetting.PerformanceMode, false);
        adaptivePerformanceToggle.IsOn = ScaleResolution.IsAdaptive;
        RecalculateSupportedResolutions();
        initialized = true;
    }

    /// <summary>The allowance keeps a ratio's rounding error from costing a whole pixel.</summary>
    private Resolution WithHeight(int height) => new((int)(AspectRatio * height + 0.001f), height);

    private void RecalculateSupportedResolutions()
    {
        supportedResolutions.Clear();
        supportedResolutions.AddRange(supportedResolutionDataset.SupportedResolutions.Select(WithHeight));
        OnSupportedResolutionsChanged?.Invoke();
    }
}
