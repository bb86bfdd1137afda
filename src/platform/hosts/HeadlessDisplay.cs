/*
 * Holds plain settable values in place of a real window and monitor, working out only the safe
 * area when none has been given.
 */
namespace Apsis.Platform;

/// <summary>A display that is only numbers, which a test may change at will.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    private Rect? safeArea;

    public Resolution Size { get; set; } = new(1280, 720);

    public Resolution SystemSize { get; set; } = new(1920, 1080);

    public Resolution? RenderingSize { get; set; }

    public bool IsFullscreen { get; set; }

    public int RefreshRate { get; set; } = 60;

    public float Dpi { get; set; } = 96f;

    public Rect SafeArea
    {
        // Until one is set, this follows Size on each read, so 1280 by 720 gives that whole area
        // from 0, 0.
        get => safeArea ?? new Rect(0f, 0f, Size.Width, Size.Height);
        set => safeArea = value;
    }

    public Rect[] Cutouts { get; set; } = [];

    ReadOnlySpan<Rect> IDisplay.Cutouts => Cutouts;

    public int QualityLevel { get; set; }

    public int TargetFrameRate { get; set; }

    public void SetMode(Resolution size, bool fullscreen) => (Size, IsFullscreen) = (size, fullscreen);
}
