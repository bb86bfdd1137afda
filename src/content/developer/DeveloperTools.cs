/*
 * Adds developer keys and a hidden panel of tools to the game. Install creates the objects for the
 * keys and subscribes to SceneLoaded, after which ForScene builds a new panel for each loaded
 * scene. The panel's buttons either call components on its own canvas or spawn helper objects that
 * do the work. Tools that need a level appear only if the scene has a GameStateManager.
 */
namespace Apsis.Content;

/// <summary>The keys and the panel that exist only in developer mode. Their words are not translated.</summary>
internal static class DeveloperTools
{
    /// <summary>
    /// This is only the text on the panel. The bindings are set elsewhere, such as F2, F5 and F6 in
    /// Install and R in ForScene, so a changed key must be changed here too.
    /// </summary>
    private const string Keys = """
        G  this panel and world labels     P  pause     F2  interface     F10  screenshot
        F5 F6  cycle languages     In a level:  W S  zoom     [ ]  focus     R  transmit
        """;

    private static readonly TextStyle Print = Theme.Caption with { Size = 20f };

    private static readonly ResolutionDataset ScreenshotSizes = new()
    {
        orientation = ResolutionDataset.Orientation.Landscape,
        resolutions =
        [
            new("Small", new(960, 540)), new("Full", new(1920, 1080)), new("Wide", new(2560, 1080)),
            new("Large", new(3840, 2160)),
        ],
    };

    /// <summary>The keys keep clear of those that the player has in a level.</summary>
    public static void Install()
    {
        SceneObject.Create("Developer keys", new DebugHelper { canvasToggleKey = Key.F2 });
        SceneObject.Create(
            "Language cycler", new DebugLocalization { iterateSlowerKey = Key.F5, iterateFasterKey = Key.F6 });
        SceneLoader.SceneLoaded += static (_, _) => ForScene().Spawn();
    }

    private static SceneObject ForScene()
    {
        // Null in a scene without a level, which leaves out the path button and the debug controls
        // and gives the music player no simulation.
        var level = World.Find<GameStateManager>();
        var camera = new TakeScreenshotScript { resolutions = ScreenshotSizes };
        // These are made before the panel because its buttons capture them; the canvas below must
        // be given the same objects.
        var (eraser, overlays) = (new EraseSaveFileOnClick(), new ToggleCanvasGroupAlpha { isOn = true });
        var panel = Panel(
            "Panel",
            Label(Print).Saying(Keys),
            Row(
                Tool("Screenshots", () => TakeAtEverySize(camera)),
                Tool("Canvases", () => ToggleCanvases(overlays)),
                Tool("Hurry 10 s", Hurry),
                Tool("Animations", TryAnimations),
                Tool("Erase save", eraser.OnClick),
                level is null ? null : Tool("Predict paths", () => PredictPaths(level))),
            MusicPlayer(level?.simulationHelper)).Padded(28, 24).AtEdge(Anchor.LowerCenter).Inactive();
        // At 9,000 the panel is drawn below the developer console, whose order is 10,000. The
        // panel starts inactive, and the toggle with it as target shows and hides it.
        return ScreenCanvas(
            "Developer tools",
            sortOrder: 9_000,
            camera,
            eraser,
            overlays,
            new ToggleSceneObjectOnClick { target = panel },
            level is null ? null : new DebugControls { gameCamera = level.gameCamera, transmit = Key.R },
            panel);
    }

    private static SceneObject Tool(string name, Action use) =>
        Button(null, use).Named(name).Saying(name).Set<Label>(label => label.FontSize = 17f).Sized(200f, 48f);

    /// <summary>The player is silent until it is first used.</summary>
    private static SceneObject MusicPlayer(SimulationHelper? simulation)
    {
        // The picker starts disabled, which keeps it silent until a button enables it.
        var picker = new MusicPicker
        {
            audioSource = new AudioSource { Loop = true },
            songs = Music.Songs,
            simulationHelper = simulation,
            Enabled = false,
        };
        return Row(
            picker.audioSource,
            picker,
            Transport("Previous", picker.PreviousSong),
            Transport("Next", picker.NextSong),
            Transport("-15 s", picker.JumpBack),
            Transport("+15 s", picker.JumpForward),
            Transport("Slow", picker.HalfPitch),
            Transport("Normal", picker.ResetPitch),
            Transport("Fast", picker.DoublePitch)).Spaced(Theme.SmallGap);

        // The delegates run in the order in which they are added: first the button's own action,
        // then the enabling of the picker. Any of the buttons can therefore be the first to start
        // it.
        SceneObject Transport(string name, Action use) => Tool(name, use + (() => picker.Enabled = true)).Wide(160f);
    }

    private static void TakeAtEverySize(TakeScreenshotScript camera)
    {
        // The button can be pressed only while the panel is open, so this click closes it and
        // keeps it out of the pictures.
        camera.Require<ToggleSceneObjectOnClick>().OnClick();
        camera.takeMultiResolution = true;
        // The handler is attached before the screenshots start, so that their end cannot be
        // missed. It clears the flag, and a later screenshot is not taken at every size.
        camera.OnScreenshotFinished += () => camera.takeMultiResolution = false;
        camera.OnScreenshot();
    }

    /// <summary>Hides the scene's interface, but not this panel.</summary>
    private static void ToggleCanvases(ToggleCanvasGroupAlpha toggle)
    {
        // The groups are collected only when about to hide them, and only those that are visible.
        // Switching back thus restores the same ones and does not reveal a group that the game
        // itself had hidden.
        if (toggle.isOn)
        {
            toggle.canvasGroups = World.FindAll<CanvasGroup>().FindAll(static group => group.Alpha > 0f);
        }

        toggle.Toggle();
    }

    private static void Hurry()
    {
        var scaler = new BindableTimeScaler();
        // The time to skip to is absolute: pressed at 42 seconds, it is 52.
        var hurry = new DebugSetGameTime { timeScaler = scaler, skipTime = (float)Time.Now + 10f };
        SceneObject.Create("Hurry", scaler, hurry);
    }

    /// <summary>
    /// The animators are gathered at the press, so characters that appear later are not included.
    /// </summary>
    private static void TryAnimations() => SceneObject.Create(
        "Animation keys", new DebugCharacterAnimation { characterAnimators = World.FindAll<Animator>() });

    /// <summary>
    /// Reached only through a button that exists when the level does, so level is not null here.
    /// </summary>
    private static void PredictPaths(GameStateManager level) => SceneObject.Create(
        "Path predictor",
        new PathPredictor
        {
            gameStateManager = level,
            objectManager = level.objectManager,
            simulationHelper = level.simulationHelper,
        });
}
