/*
 * Pressing the key, or calling OnScreenshot, starts a coroutine that waits for the end of the
 * frame and then saves one picture. It holds either the main camera's view alone or the screen at
 * the chosen magnification. In the second case a nested coroutine can then take the window through
 * the dataset's sizes, saving a picture at each. The finished event is raised after that coroutine
 * has ended.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Apsis.Game;

/// <summary>Saves a picture of the game at a key, or one for each of several screen sizes.</summary>
public sealed class TakeScreenshotScript : ActivableBehaviour
{
    /// <summary>Real seconds for the interface to settle into a new window size.</summary>
    private const float SettlingTime = 0.5f;

    public Key screenshotKey = Key.F10;

    /// <summary>Saves into the game's data folder rather than to <see cref="path"/>.</summary>
    public bool useApplicationPath = true;

    public string path = "";
    public bool createDirectory = true;

    /// <summary>The magnification.</summary>
    public int size = 1;

    /// <summary>Takes the camera's view alone, without the interface.</summary>
    public bool transparent;

    public bool takeMultiResolution;
    public ResolutionDataset resolutions = new();

    /// <summary>
    /// True only while the series of sizes runs, when a further request would capture a window that
    /// is being resized.
    /// </summary>
    private bool isBusy;

    [SetsRequiredMembers]
    public TakeScreenshotScript() => target = this;

    /// <summary>Raised once every file of a screenshot is written.</summary>
    public event Action? OnScreenshotFinished;

    public static PixelTexture Screenshot() =>
        ScreenCapture.Of(Camera.Main ?? throw new InvalidOperationException("There is no camera to look through."));

    public static PixelTexture SaveScreenshotToFile(string fileName)
    {
        var picture = Screenshot();
        File.WriteAllBytes(fileName, Png.Encode(picture));
        return picture;
    }

    public void OnScreenshot()
    {
        if (!isBusy)
        {
            Run(ScreenshotRoutine(NewFileName()));
        }
    }

    protected override void HandleLateFrame()
    {
        if (Input.WasPressed(screenshotKey))
        {
            OnScreenshot();
        }
    }

    private string NewFileName()
    {
        var folder = useApplicationPath ? Application.DataFolder : path;
        // With an empty path no folder is made, and the picture goes to the working directory.
        if (folder.Length > 0 && (useApplicationPath || createDirectory))
        {
            System.IO.Directory.CreateDirectory(folder);
        }

        var time = Application.WallClock.ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture);
        return Path.Combine(folder, $"{Application.ProductName} {time}.png");
    }

    private IEnumerator<Wait> ScreenshotRoutine(string fileName)
    {
        yield return Wait.EndOfFrame;
        if (transparent)
        {
            SaveScreenshotToFile(fileName);
        }
        else
        {
            ScreenCapture.Save(fileName, size);
            if (takeMultiResolution)
            {
                yield return Wait.For(Run(TakeMultiResolutionScreenshotRoutine(fileName)));
            }
        }

        Log.Info(fileName);
        OnScreenshotFinished?.Invoke();
    }

    private IEnumerator<Wait> TakeMultiResolutionScreenshotRoutine(string mainFileName)
    {
        // Without its extension the main picture's name becomes a folder beside it: shots/a.png
        // gives shots/a.
        var folder = System.IO.Directory.CreateDirectory(Path.ChangeExtension(mainFileName, null)).FullName;
        // Set takes the window out of full screen, so the mode is noted first and restored in the
        // finally block, even if a save throws.
        var (window, fullscreen) = (Screen.Display.Size, Screen.Display.IsFullscreen);
        isBusy = true;
        try
        {
            for (var i = 0; i < resolutions.Count; i++)
            {
                var divisor = resolutions.Set(i);
                yield return Wait.RealSeconds(SettlingTime);
                yield return Wait.EndOfFrame;
                var fileName = Path.Combine(folder, $"{resolutions.GetName(i).Replace("\"", "")}.png");
                // The divisor makes up for a window that had to be smaller than the size asked
                // for. In landscape, 3840x2160 on a 1920x1080 monitor gives a divisor of 2 and a
                // 1920x1080 window, so a size of 1 is saved at magnification 2.
                ScreenCapture.Save(fileName, size * divisor);
                Log.Info(fileName);
            }
        }
        finally
        {
            isBusy = false;
            Screen.Display.SetMode(window, fullscreen);
        }
    }
}
