namespace Apsis.Content;

/// <summary>
/// The canvas over a level in play. Indicators have the rim of the screen to themselves; everything else keeps to the
/// corners inside it, which leaves the middle to the flight.
/// </summary>
internal sealed class LevelHud
{
    private const float Rim = 100f;

    public LevelHud(LevelRig rig, GameCamera camera, EffectManager effects, Curtain curtain)
    {
        var sprites = IconTable.Sprites();
        var timeScaler = rig.Gamepad.timeScaler = new BindableTimeScaler();

        var bodyPopups = Element("Body popups").Filling();
        var textPopups = Element("Text popups").Filling(Rim);
        Overlays = OverlayTemplates.Manager(camera.camera, bodyPopups.RectTransform, textPopups.RectTransform);

        var views = Column(PauseButton(rig, timeScaler), FreeCameraButton(camera)).Anchored(Anchor.UpperRight);
        var flight = FlightControls.Build(rig, camera);
        var corners = Element(
            "Corners",
            StatusReadouts.Build(rig.Game, sprites),
            views,
            AimView.TypeLabel(rig.Slingshot).Anchored(Anchor.UpperCenter),
            flight);
        camera.cover = corners.Add(new HudCover { panels = [corners.RectTransform] });
        var results = new ResultsPanel(rig, curtain).Build();
        HideInResults(rig.Game, results, views, flight);

        var indicators = IndicatorLayer.Build(
            rig.Game, camera, effects, sprites, corners.RectTransform, textPopups.RectTransform);
        Indicators = indicators.Require<OffscreenIndicatorManager>();

        Root = ScreenCanvas(
            "HUD",
            sortOrder: 0,
            sprites,
            timeScaler,
            new TriggerEventOnEnable { onDisable = static () => TimeHelper.Paused = false },
            Overlays,
            new Binder(new Binding(timeScaler.isPaused, rig.Coach.isPaused)),
            PlaySurface(rig.InputHandler, camera),
            AimView.Build(rig.Slingshot),
            bodyPopups,
            indicators,
            Element(
                "Safe area",
                new FitToSafeArea(),
                corners.Filling(Rim),
                results,
                textPopups).Filling(),
            PausePanel.Build(rig, timeScaler, curtain));
    }

    public SceneObject Root { get; }

    public OverlayEffectManager Overlays { get; }

    public OffscreenIndicatorManager Indicators { get; }

    /// <summary>
    /// An ended level cannot be paused, and once its results show, its flight controls leave too. They come back when
    /// an abort after a win, in the moments before the results, plays on.
    /// </summary>
    private static void HideInResults(GameStateManager game, SceneObject results, SceneObject views, SceneObject flight)
    {
        game.gameEnd.OnValueChanged += end =>
        {
            views.SetActive(end == GameEnd.None);
            if (end == GameEnd.None)
            {
                flight.SetActive(true);
            }
        };
        results.Add(new TriggerEventOnEnable { onEnable = () => flight.SetActive(false) });
    }

    /// <summary>Takes every gesture that no control does, and holds the camera's pan while it is touched.</summary>
    private static SceneObject PlaySurface(InputHandler gestures, GameCamera camera) => Element(
        "Play surface",
        HitArea(),
        gestures,
        new BindableTouchTarget().As(out var touch),
        new Binder(new Binding(touch.isTouching, camera.isInteracting))).Filling();

    private static SceneObject PauseButton(LevelRig rig, BindableTimeScaler timeScaler)
    {
        rig.Gamepad.pauseButton = new PressButton { onClick = Pause };
        return HudKit.SmallButton(Icons.Pause, rig.Gamepad.pauseButton).OnKey(Key.Escape);

        // An aim is dropped, or letting go of it would launch behind the panel.
        void Pause()
        {
            rig.Slingshot.DismissBeam();
            rig.Slingshot.Release(notify: false);
            timeScaler.Pause(true);
        }
    }

    private static SceneObject FreeCameraButton(GameCamera camera)
    {
        var press = new PressButton();
        var button = HudKit.SmallButton(Icons.Camera, press).WithStates(out var states, PressButtonState.Hidden);
        press.onClick += button.Add(new CameraButton { multiStateButton = states, gameCamera = camera }).OnClick;
        return button;
    }
}
