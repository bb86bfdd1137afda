namespace Apsis.Platform;

/// <summary>Takes pictures of the game as it stands. A host that draws nothing gives blank ones.</summary>
public static class ScreenCapture
{
    /// <summary>What a camera sees, at its own size and without the interface.</summary>
    public static PixelTexture Of(Camera camera) => Host.Current.Photograph(camera);

    /// <summary>Writes the whole screen to a PNG file, drawn so many times as wide and high as the window.</summary>
    public static void Save(string path, int magnification = 1)
    {
        var size = new Resolution(Screen.Width * magnification, Screen.Height * magnification);
        File.WriteAllBytes(path, Png.Encode(Host.Current.PhotographScreen(size)));
    }
}
