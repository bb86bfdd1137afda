/*
 * Puts together the objects of a level from two halves: the managers in LevelRig and the cameras
 * and interface in LevelView. The view is made first, from managers not yet wired; Build then
 * calls one method per manager, which fills in its references and hands it over as a component.
 * Build's order matters for wiring as well as for starting, since LaterArrivals reads templates
 * that Spawner has set. State.ShowReplay decides whether the same set serves a flight or a replay.
 */
namespace Apsis.Content;

/// <summary>
/// The scene in which a mission is flown or a replay is watched. Its cameras and interface are <see cref="LevelView"/>.
/// </summary>
public sealed class LevelScene
{
    private readonly Campaign campaign;
    private readonly int overrideLevel;
    private readonly LevelRig rig = new();
    private readonly LevelView view;
    /// <summary>
    /// Made with the scene and not in Build, because Replay looks inside it for the backdrop and
    /// starfield.
    /// </summary>
    private readonly SceneObject sky = SkyArt.Build();
    /// <summary>
    /// One light shared by all who need it: Build places it in the scene, while the body templates
    /// and the replay take its transform.
    /// </summary>
    private readonly SceneObject sunlight = SkyArt.Sunlight();

    /// <param name="campaign">The missions among which the chosen one is looked up.</param>
    /// <param name="overrideLevel">The list index of the mission to play when none was chosen.</param>
    public LevelScene(Campaign campaign, int overrideLevel)
    {
        (this.campaign, this.overrideLevel) = (campaign, overrideLevel);
        // Field initializers run before this body, so the rig is complete here, though its
        // managers are still unwired.
        view = new LevelView(rig);
    }

    /// <summary>
    /// An empty id means that no mission was chosen, and the list index decides. An index outside
    /// the list gives null, which Stars turns into no stars.
    /// </summary>
    private Mission? Mission => State.LevelId == Guid.Empty
        ? campaign.Missions.ElementAtOrDefault(overrideLevel)
        : campaign.Find(State.LevelId);

    /// <summary>
    /// Components start in this order: the engine, then the replay, which may call the level off, then the level.
    /// </summary>
    public IEnumerable<SceneObject> Build() =>
    [
        new SceneObject("Engine", Engine(), rig.Simulation),
        new SceneObject("Level", Replay(), Spawner(), Referee(), Intro(), Coach(), Hint(), GameOver()),
        FlightInput(),
        new SceneObject("Stars", [.. Stars()]),
        sky,
        sunlight,
        .. State.ShowReplay ? [SkyArt.CloseUpLight()] : Array.Empty<SceneObject>(),
        .. view.Roots,
        new SceneObject("Rehearsal", new ShaderRehearsal(LaterArrivals())),
        .. Application.IsDeveloper ? [DeveloperConsole.Build()] : Array.Empty<SceneObject>(),
    ];

    /// <summary>
    /// Interpolation keeps slow motion smooth, where the engine itself steps only a few times a second.
    /// </summary>
    private static Orrex Engine() => new()
    {
        updateMode = Orrex.UpdateMode.FIXED_INTERPOLATE,
        massScale = BodyScale.Gravity,
    };

    /// <summary>
    /// Also the way by which the slingshot gets wired, as Launcher is called from here alone.
    /// Launcher adds handlers, so a second call would add them twice.
    /// </summary>
    private GameStateManager Referee()
    {
        var game = rig.Game;
        game.levelDataset = campaign.Levels;
        game.overrideLevel = overrideLevel;
        game.menuScene = Scenes.LevelSelect;
        game.objectManager = rig.Objects;
        game.overlayEffectManager = view.Overlays;
        game.simulationHelper = rig.Simulation;
        game.gameCamera = view.GameCamera;
        game.slingshot = Launcher();
        return game;
    }

    private Slingshot Launcher()
    {
        var slingshot = rig.Slingshot;
        slingshot.gameStateManager = rig.Game;
        slingshot.gameCamera = view.GameCamera;
        slingshot.camera = view.Camera;

        // A long pull leaves about a pixel to each point of power.
        slingshot.multiplier = 2.5f;

        // Both values are watched, and either change weighs the two together. Resuming after the
        // game has ended thus leaves the slingshot off, because gameEnd is no longer None. The
        // handlers run on changes only; until the first one, isEnabled keeps the value it began
        // with.
        var (isPaused, gameEnd) = (rig.Gamepad.timeScaler.isPaused, rig.Game.gameEnd);
        isPaused.OnValueChanged += _ => AllowAimingInPlayOnly();
        gameEnd.OnValueChanged += _ => AllowAimingInPlayOnly();
        return slingshot;

        void AllowAimingInPlayOnly() => slingshot.isEnabled.Value = !isPaused.Value && gameEnd.Value == GameEnd.None;
    }

    /// <summary>
    /// Must run before LaterArrivals, which reads the rocket and probe templates set here. In Build
    /// it does, as the "Level" object comes before "Rehearsal".
    /// </summary>
    private ObjectManager Spawner()
    {
        var objects = rig.Objects;
        objects.camera = view.GameCamera;
        // The templates take functions, so each object is built from the rig and the view when the
        // function runs, not while the managers are being wired.
        objects.probeTemplate = new Template(() => new ProbeTemplate(rig, view).Build());
        objects.rocketTemplate = new Template(() => RocketTemplate.Build(rig, view));
        objects.collectableTemplate = new Template(() => StarTemplate.Build(rig).Inactive());
        objects.targetIndicatorTemplate = view.TargetIndicator;
        objects.orbitIndicatorTemplate = view.OrbitIndicator;
        objects.landingIndicatorTemplate = view.LandingIndicator;
        objects.transmissionTemplate = view.TransmissionRing;
        objects.pictureInPictureCameraTemplate = view.PictureInPictureCamera;
        objects.bodyTemplates = BodyScale.All.Keys.ToDictionary(
            type => type, type => new Template(() => BodyTemplate.Build(type, sunlight.Transform)));
        // Has to follow the assignment above, which makes a new dictionary. It adds or replaces
        // the probe's entry, so a probe asked for as a body comes from the same template as one
        // asked for directly.
        objects.bodyTemplates[BodyType.Probe] = objects.probeTemplate;
        return objects;
    }

    /// <summary>What may come into view in mid-flight.</summary>
    private IEnumerable<Template> LaterArrivals() =>
    [
        rig.Objects.rocketTemplate,
        rig.Objects.probeTemplate,
        view.ScanBeam,
        view.TelescopeBeam,
        view.TransmissionRing,
        .. view.Effects.effectTemplates.Values,
    ];

    /// <summary>
    /// Empty for a replay and when no mission is found; otherwise one star for each position in the
    /// mission.
    /// </summary>
    private IEnumerable<SceneObject> Stars() =>
        State.ShowReplay ? [] : Mission?.Stars.Select(position => StarTemplate.Build(rig).At(position)) ?? [];

    /// <summary>
    /// Sets only part of the manager: its camera, its canvas and the canvases to remove were given
    /// by LevelView's constructor. The sky must contain both a Backdrop and a Starfield, as neither
    /// lookup is checked for null.
    /// </summary>
    private ReplayManager Replay()
    {
        var replay = rig.Replay;
        replay.objectManager = rig.Objects;
        replay.backdrop = sky.GetInChildren<Backdrop>()!;
        replay.starfield = sky.GetInChildren<Starfield>()!;
        replay.lightSource = sunlight.Transform;
        replay.lightCookie = SkyArt.LampCookie;
        replay.probeScale = 0.25f;
        replay.sunBrightnessModifier = 0.35f;
        return replay;
    }

    private IntroManager Intro()
    {
        var intro = rig.Intro;
        intro.gameStateManager = rig.Game;
        intro.simulationHelper = rig.Simulation;
        intro.gameCamera = view.GameCamera;
        intro.overlayEffectManager = view.Overlays;
        intro.showMode = IntroManager.ShowMode.Always;
        intro.startupWaitTime = 0.6f;
        intro.idealTotalHoldTime = 2.6f;
        return intro;
    }

    /// <summary>
    /// Shares its InputHandler with PointerInput, and its Glyphs are the ones that LevelView fills
    /// with sprites for each device.
    /// </summary>
    private TutorialManager Coach()
    {
        var coach = rig.Coach;
        coach.tutorialDataset = Tutorials.Main;
        coach.gameStateManager = rig.Game;
        coach.gameCamera = view.GameCamera;
        coach.overlayEffectManager = view.Overlays;
        coach.resourceDictionary = view.Resources;
        coach.inputGraphicDictionary = rig.Glyphs;
        coach.inputHandler = rig.InputHandler;
        coach.introManager = rig.Intro;
        coach.showMode = TutorialManager.ShowMode.Always;
        coach.holdTime = 3.5f;
        coach.correctAimLeewayTime = 1.5f;
        return coach;
    }

    /// <summary>
    /// Waits on nothing here; it is only given the same game, intro and overlays that the other
    /// managers hold.
    /// </summary>
    private MissionHint Hint()
    {
        var hint = rig.Hint;
        hint.gameStateManager = rig.Game;
        hint.introManager = rig.Intro;
        hint.overlayEffectManager = view.Overlays;
        return hint;
    }

    private GameOverManager GameOver()
    {
        rig.GameOver.gameStateManager = rig.Game;
        rig.GameOver.delay = 2f;
        return rig.GameOver;
    }

    /// <summary>It works the HUD's buttons and looks for home, and a replay has neither.</summary>
    private SceneObject FlightInput()
    {
        // A replay gets the object too, wired but inactive, since Launcher watches the gamepad's
        // pause state in both cases.
        var input = new SceneObject("Input", PointerInput(), GamepadInput(), rig.Glyphs);
        return State.ShowReplay ? input.Inactive() : input;
    }

    private TouchInputManager PointerInput() => new()
    {
        inputHandler = rig.InputHandler,
        gameCamera = view.GameCamera,
        slingshot = rig.Slingshot,
        offscreenIndicators = view.Indicators,
        minimumRadius = 44f,
        padding = 24f,
    };

    /// <summary>
    /// Steers the same slingshot and cameras as PointerInput, so both ways of playing act on one
    /// shared state.
    /// </summary>
    private GamepadInputManager GamepadInput()
    {
        var gamepad = rig.Gamepad;
        gamepad.gameStateManager = rig.Game;
        gamepad.slingshot = rig.Slingshot;
        gamepad.camera = view.Camera;
        gamepad.gameCamera = view.GameCamera;
        gamepad.offscreenIndicatorManager = view.Indicators;
        gamepad.zoomRate = 14f;
        gamepad.panRate = 6f;
        gamepad.panAccelerationRate = 6f;
        return gamepad;
    }
}
