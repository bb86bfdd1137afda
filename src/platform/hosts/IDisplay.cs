namespace Apsis.Platform;

/// <summary>A size in pixels.</summary>
public readonly record struct Resolution(int Width, int Height)
{
    public override string ToString() => $"{Width}x{Height}";
}

/// <summary>The window and the monitor that it is on.</summary>
public interface IDisplay
{
    /// <summary>The window's size in pixels, the unit of all screen positions.</summary>
    Resolution Size { get; }

    /// <summary>The monitor's own size.</summary>
    Resolution SystemSize { get; }

    /// <summary>
    /// A share of <see cref="SystemSize"/>: the 3D view is drawn at the same share of the window's size and then
    /// stretched over it. Null for full detail.
    /// </summary>
    Resolution? RenderingSize { get; set; }

    bool IsFullscreen { get; }

    int RefreshRate { get; }

    /// <summary>Pixels to an inch.</summary>
    float Dpi { get; }

    /// <summary>The part of the window that nothing covers, from the bottom left.</summary>
    Rect SafeArea { get; }

    /// <summary>Notches and camera holes, from the bottom left. An ordinary window has none.</summary>
    ReadOnlySpan<Rect> Cutouts => [];

    /// <summary>The level of graphical detail, counted from 0, for displays that have more than one.</summary>
    int QualityLevel => 0;

    /// <summary>The most frames to draw a second; 0 or less follows the monitor.</summary>
    int TargetFrameRate { get; set; }

    void SetMode(Resolution size, bool fullscreen);
}
