/*
 * Keeps the window's display state in pixels and switches between plain and full screen. Measure
 * copies what SDL reports into the properties, which otherwise keep their last values; it runs
 * when the window opens, on window events and at the end of SetMode.
 */
using SDL;
using static SDL.SDL3;

namespace Apsis.Desktop;

internal sealed unsafe partial class GameWindow : IDisplay
{
    private const float StandardDpi = 96f;
    private const int StandardRefreshRate = 60;

    /// <summary>Kept as a share, so that the view does not blur when the window moves to a larger monitor.</summary>
    private Vector2? renderingShare;

    public Resolution Size { get; private set; }

    public Resolution SystemSize { get; private set; }

    /// <summary>
    /// Setting 1280x720 on a 2560x1440 desktop stores a share of 0.5, which gives 1920x1080 on a
    /// 3840x2160 one. The setter divides by SystemSize, so Measure must have run before.
    /// </summary>
    public Resolution? RenderingSize
    {
        get => renderingShare is { } share
            ? new(Scalar.RoundToInt(SystemSize.Width * share.X), Scalar.RoundToInt(SystemSize.Height * share.Y))
            : null;
        set => renderingShare = value is var (width, height)
            ? new Vector2((float)width / SystemSize.Width, (float)height / SystemSize.Height)
            : null;
    }

    public bool IsFullscreen { get; private set; }

    public int RefreshRate { get; private set; }

    public float Dpi { get; private set; }

    public Rect SafeArea { get; private set; }

    public int TargetFrameRate { get; set; }

    public void SetMode(Resolution size, bool fullscreen)
    {
        if (fullscreen)
        {
            ChooseFullscreenMode(size);
        }

        SDL_SetWindowFullscreen(window, fullscreen);

        // Out of full screen, the frame comes back before the window can be fitted within the display.
        SDL_SyncWindow(window);
        // Size and IsFullscreen still hold what the last Measure found, so a window leaving full
        // screen is placed even if its size is unchanged.
        if (!fullscreen && (size != Size || IsFullscreen))
        {
            Place(size);
        }

        Measure();
    }

    /// <summary>Keeps the desktop's own mode, unless a smaller one is asked for and the monitor has it.</summary>
    private void ChooseFullscreenMode(Resolution size)
    {
        SDL_DisplayMode mode;
        // SDL fills in the mode only when it finds one, so its address is used only then; null
        // means borderless full screen at the desktop's mode. Only heights are compared, and a
        // rate of 0 asks for the desktop's own.
        var isReduced = size.Height < SystemSize.Height && SDL_GetClosestFullscreenDisplayMode(
            SDL_GetDisplayForWindow(window), size.Width, size.Height, 0f, false, &mode);
        SDL_SetWindowFullscreenMode(window, isReduced ? &mode : null);
    }

    private void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        // At least 1 each way, so that neither side is ever zero.
        Size = new Resolution(Math.Max(width, 1), Math.Max(height, 1));
        IsFullscreen = Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        Dpi = StandardDpi * SDL_GetWindowDisplayScale(window);
        // Must follow Size, from which the area is worked out.
        SafeArea = MeasureSafeArea();

        var desktop = SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(window));
        SystemSize = desktop is null
            ? Size
            : new Resolution((int)(desktop->w * desktop->pixel_density), (int)(desktop->h * desktop->pixel_density));
        // A rate below 1 is taken as unknown; 59.94 rounds to 60.
        RefreshRate = desktop is null || desktop->refresh_rate < 1f
            ? StandardRefreshRate
            : Scalar.RoundToInt(desktop->refresh_rate);
    }

    private Rect MeasureSafeArea()
    {
        SDL_Rect area;
        var density = PixelDensity;
        // SDL counts points down from the top, the Rect pixels up from the bottom. At density 2
        // and a height of 1600, an area with y 40 and h 740 starts at 1600 - 780 * 2 = 40.
        return SDL_GetWindowSafeArea(window, &area) && area.w > 0 && area.h > 0
            ? new Rect(area.x * density, Size.Height - (area.y + area.h) * density, area.w * density, area.h * density)
            : new Rect(0f, 0f, Size.Width, Size.Height);
    }
}
