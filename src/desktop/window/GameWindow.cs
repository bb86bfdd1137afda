using Apsis.Content;
using SDL;
using static SDL.SDL3;

namespace Apsis.Desktop;

/// <summary>The one window and its OpenGL context. SDL measures it in points; the game sees only pixels.</summary>
internal sealed unsafe partial class GameWindow : IDisposable
{
    private const int IconSide = 128;

    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;

    /// <param name="size">Of a plain window, in place of the remembered mode.</param>
    public GameWindow(Resolution? size)
    {
        // Loading the painter takes as long as loading the graphics driver.
        var icon = Task.Run(() => SkiaPainter.Rasterize(Brand.WindowIcon, IconSide));
        StartVideo();
        window = CreateWithOpenGl(stencilBits: 8, out context);
        if (context is null)
        {
            window = CreateWithOpenGl(stencilBits: 0, out context);
        }

        if (context is null)
        {
            throw new UnfitMachineException(
                $"OpenGL 3.3 is needed, but the graphics driver lacks it ({SDL_GetError()}).");
        }

        SDL_GL_SetSwapInterval(1);
        SetIcon(icon.Result);
        Open(size);
        SDL_StartTextInput(window);
    }

    public static Resolution SmallestSize => new(960, 540);

    public bool IsMinimized => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>The X connection that the window's events come over, or 0 under another window system.</summary>
    public nint XDisplay =>
        SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);

    /// <summary>Pixels to a point.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window);

    /// <summary>Some drivers claim to have any function asked for, even those of EGL when it is not in use.</summary>
    public static nint FindGlFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    public void Present() => SDL_GL_SwapWindow(window);

    public void Handle(in SDL_Event notice)
    {
        switch (notice.Type)
        {
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                InputFeed.SetFocus(notice.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case >= SDL_EventType.SDL_EVENT_WINDOW_FIRST and <= SDL_EventType.SDL_EVENT_WINDOW_LAST:
                Measure();
                break;
        }
    }

    public void Dispose()
    {
        new WindowMode(Size, IsFullscreen).Save();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Application.ProductName, Application.Version, "apsis");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_ENABLE_SCREEN_KEYBOARD, "0");

        // Otherwise macOS answers a held letter key with its menu of accents.
        SDL_SetHint("SDL_MAC_PRESS_AND_HOLD", "0");

        // Merely trying Wayland where there is none makes its library print errors.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);
        }

        // With no display at all, SDL falls back on a driver whose windows nobody can see.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new UnfitMachineException("There is no display to open a window on.");
        }
    }

    /// <param name="stencilBits">
    /// A stencil lets the renderer smooth the 3D view's edges only where they are, on drivers that do that by a pass
    /// of their own; a driver with no such window gives none, or refuses, and the window is made again without.
    /// </param>
    private static SDL_Window* CreateWithOpenGl(int stencilBits, out SDL_GLContextState* context)
    {
        RequestOpenGl(stencilBits);
        var window = SDL_CreateWindow(Application.ProductName, SmallestSize.Width, SmallestSize.Height, Flags);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (window is not null && context is null)
        {
            SDL_DestroyWindow(window);
            window = null;
        }

        return window;
    }

    private static void RequestOpenGl(int stencilBits)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);

        // The window gets only the finished view and the interface, and neither needs depth.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, stencilBits);
    }

    private void Open(Resolution? size)
    {
        Measure();
        var mode = size is null
            ? WindowMode.Load() ?? WindowMode.First(SystemSize, Dpi / StandardDpi)
            : new WindowMode(size.Value, IsFullscreen: false);

        // A window manager frames the window only once it is shown, and only then says how thick the frame is.
        SDL_SetWindowMinimumSize(window, ToPoints(SmallestSize.Width), ToPoints(SmallestSize.Height));
        SDL_ShowWindow(window);
        SDL_SyncWindow(window);

        var (room, _) = MeasureRoom();
        var fitted = mode.IsFullscreen
            ? new Resolution(Math.Min(mode.Size.Width, SystemSize.Width), Math.Min(mode.Size.Height, SystemSize.Height))
            : Fit(mode.Size, room);
        if (size is { } asked && fitted != asked)
        {
            Log.Warning($"A window of {asked} was asked for, but the display has room for {room}, "
                + $"so it opens at {fitted}.");
        }

        if (mode.IsFullscreen)
        {
            SetMode(fitted, fullscreen: true);
        }
        else
        {
            Place(fitted);
        }

        Measure();
    }

    /// <summary>
    /// Shrinks a plain window, keeping its shape, until it fits in the room, though never below the smallest size.
    /// Whole pixels are cut, so that it never ends up a pixel too large.
    /// </summary>
    private static Resolution Fit(Resolution size, Resolution room)
    {
        if (size.Width <= room.Width && size.Height <= room.Height)
        {
            return size;
        }

        var (width, height) = (long)room.Width * size.Height <= (long)room.Height * size.Width
            ? (room.Width, (int)((long)size.Height * room.Width / size.Width))
            : ((int)((long)size.Width * room.Height / size.Height), room.Height);
        return new Resolution(Math.Max(width, SmallestSize.Width), Math.Max(height, SmallestSize.Height));
    }

    /// <summary>
    /// In pixels: the display less what the system keeps for itself, such as a task bar, and less the window's frame
    /// where the system has said how thick it is; and the same room in points, as the part of the display where the
    /// window's inside may go.
    /// </summary>
    private (Resolution Room, SDL_Rect Usable) MeasureRoom()
    {
        var display = SDL_GetDisplayForWindow(window);
        var desktop = SDL_GetDesktopDisplayMode(display);
        SDL_Rect usable;
        if (desktop is null || !SDL_GetDisplayUsableBounds(display, &usable))
        {
            return (SystemSize, new SDL_Rect { w = ToPoints(SystemSize.Width), h = ToPoints(SystemSize.Height) });
        }

        var frame = MeasureFrame();
        var density = desktop->pixel_density;
        usable = new SDL_Rect
        {
            x = usable.x + frame.Left,
            y = usable.y + frame.Top,
            w = usable.w - frame.Left - frame.Right,
            h = usable.h - frame.Top - frame.Bottom,
        };
        return (new Resolution((int)(usable.w * density), (int)(usable.h * density)), usable);
    }

    /// <summary>How far a window manager's frame reaches beyond the window on each side, in points.</summary>
    private (int Top, int Left, int Bottom, int Right) MeasureFrame()
    {
        int top, left, bottom, right;
        return SDL_GetWindowBordersSize(window, &top, &left, &bottom, &right) ? (top, left, bottom, right) : default;
    }

    /// <summary>
    /// Makes a plain window the given size, or less where its frame would not fit, and centres the frame in the part
    /// of the display left to windows.
    /// </summary>
    private void Place(Resolution size)
    {
        SDL_RestoreWindow(window);
        var (room, usable) = MeasureRoom();
        var (width, height) = Fit(size, room);
        var (across, down) = (ToPoints(width), ToPoints(height));
        SDL_SetWindowSize(window, across, down);
        SDL_SetWindowPosition(
            window, usable.x + Math.Max((usable.w - across) / 2, 0), usable.y + Math.Max((usable.h - down) / 2, 0));
        SDL_SyncWindow(window);
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(window) & flag) != 0;

    private int ToPoints(int pixels) => Scalar.RoundToInt(pixels / PixelDensity);

    private void SetIcon(byte[] picture)
    {
        fixed (byte* pixels = picture)
        {
            var icon = SDL_CreateSurfaceFrom(
                IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, 4 * IconSide);
            SDL_SetWindowIcon(window, icon);
            SDL_DestroySurface(icon);
        }
    }
}
