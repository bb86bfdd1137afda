namespace Apsis.Desktop;

/// <summary>The size and fullscreen state in which the player left the window.</summary>
internal readonly record struct WindowMode(Resolution Size, bool IsFullscreen)
{
    private const string WidthKey = "Window Width";
    private const string HeightKey = "Window Height";
    private const string FullscreenKey = "Fullscreen";
    private const float LargestShare = 0.85f;

    private static readonly Resolution Usual = new(1280, 720);

    /// <summary>Null before the first run has ended.</summary>
    public static WindowMode? Load() =>
        new Resolution(Preferences.GetInt(WidthKey), Preferences.GetInt(HeightKey)) is { Width: > 0, Height: > 0 } size
            ? new WindowMode(size, Preferences.GetInt(FullscreenKey) != 0)
            : null;

    /// <summary>As large to the eye on a dense monitor as on a plain one, as far as that leaves a margin.</summary>
    public static WindowMode First(Resolution monitor, float displayScale)
    {
        var room = LargestShare * MathF.Min((float)monitor.Width / Usual.Width, (float)monitor.Height / Usual.Height);
        var scale = MathF.Max(MathF.Min(displayScale, room), 1f);
        return new(new(Scalar.RoundToInt(Usual.Width * scale), Scalar.RoundToInt(Usual.Height * scale)), false);
    }

    public void Save()
    {
        if (this != Load())
        {
            Preferences.SetInt(WidthKey, Size.Width);
            Preferences.SetInt(HeightKey, Size.Height);
            Preferences.SetInt(FullscreenKey, IsFullscreen ? 1 : 0);
            Preferences.Save();
        }
    }
}
