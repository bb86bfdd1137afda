namespace Apsis.Game;

/// <summary>
/// Runs the display settings. The window remembers its own size and fullscreen state. The switch and the list follow
/// the screen as it is, also where the window system has not done as asked: a window manager may refuse full screen,
/// or shrink a window to fit.
/// </summary>
public sealed class ResolutionManager : Component
{
    public required SupportedResolutionDataset supportedResolutionDataset;
    public Toggle fullscreenToggle = null!;
    public Toggle screenShakeToggle = null!;
    public Toggle performanceModeToggle = null!;
    public Toggle adaptivePerformanceToggle = null!;

    /// <summary>The width of a window over its height.</summary>
    public float defaultAspectRatio = 16f / 9f;

    /// <summary>
    /// For the present aspect ratio, in ascending order; in a window, also the window's own size where none of them
    /// has its height.
    /// </summary>
    public readonly List<Resolution> supportedResolutions = [];

    private float displayAspectRatio;
    private bool fullscreen;

    /// <summary>The screen when the list was last made.</summary>
    private (Resolution Size, bool IsFullscreen) listedFor;

    /// <summary>Showing the present settings on the controls must not count as changing them.</summary>
    private bool initialized;

    public event Action? OnSupportedResolutionsChanged;

    /// <summary>Raised after the list is made anew for a screen that has changed: there is nothing to apply.</summary>
    public event Action? OnScreenChanged;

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
            var listed = supportedResolutions.FindIndex(size => size.Height == height);
            Screen.Display.SetMode(listed >= 0 ? supportedResolutions[listed] : WithHeight(height), fullscreen);
        }
    }

    /// <summary>Does nothing where the screen is already so, as when the switch is made to show the real state.</summary>
    public void ToggleFullscreen(bool value)
    {
        if (initialized && value != fullscreen)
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

    protected override void HandleFrame()
    {
        if (!initialized || (Screen.Display.Size, Screen.Display.IsFullscreen) == listedFor)
        {
            return;
        }

        if (Screen.Display.IsFullscreen != fullscreen)
        {
            fullscreenToggle.IsOn = fullscreen = Screen.Display.IsFullscreen;
        }

        ListSupportedResolutions();
        OnScreenChanged?.Invoke();
    }

    /// <summary>The allowance keeps a ratio's rounding error from costing a whole pixel.</summary>
    private Resolution WithHeight(int height) => new((int)(AspectRatio * height + 0.001f), height);

    private void RecalculateSupportedResolutions()
    {
        ListSupportedResolutions();
        OnSupportedResolutionsChanged?.Invoke();
    }

    private void ListSupportedResolutions()
    {
        listedFor = (Screen.Display.Size, Screen.Display.IsFullscreen);
        supportedResolutions.Clear();
        supportedResolutions.AddRange(supportedResolutionDataset.SupportedResolutions.Select(WithHeight));
        if (!fullscreen && !supportedResolutions.Exists(size => size.Height == Screen.Height))
        {
            supportedResolutions.Add(CurrentResolution);
            supportedResolutions.Sort((one, other) => one.Height.CompareTo(other.Height));
        }
    }
}
