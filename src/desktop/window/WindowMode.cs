namespace Apsis.Desktop;

/// <summary>The size and fullscreen state in which the player left the window.</summary>
internal readonly record struct WindowMode(Resolution Size, bool IsFullscreen)
{
    private const string WidthKey = "Window Width";
    private const string HeightKey = "Window Height";
    private const string FullscreenKey = "Fullscreen";

    public static WindowMode Load() => new(
        new Resolution(Preferences.GetInt(WidthKey, 1280), Preferences.GetInt(HeightKey, 720)),
        Preferences.GetInt(FullscreenKey) != 0);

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
