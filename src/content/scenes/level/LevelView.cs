/*
 * Builds the parts in the order in which they need each other: cameras and curtain, then effects,
 * then the HUD that uses all three, then the replay's interface and the markers. LevelScene reads
 * the properties to wire its managers and places Roots in the scene. The constructor also writes
 * into the rig, giving the replay its camera and canvases and the glyphs their sprites.
 */
namespace Apsis.Content;

/// <summary>What the player sees and hears around a level: cameras, HUD, panels and music.</summary>
public sealed class LevelView
{
    /// <summary>
    /// Kept after construction because AddPing makes a ping from it for each probe.
    /// </summary>
    private readonly EffectTemplates effectTemplates;

    public LevelView(LevelRig rig)
    {
        var cameras = new LevelCameras();
        var curtain = new Curtain();
        (Camera, GameCamera) = (cameras.Camera, cameras.GameCamera);

        effectTemplates = new EffectTemplates(rig.Game, Camera);
        var effects = effectTemplates.Manager();
        Effects = effects.Require<EffectManager>();

        var hud = new LevelHud(rig, GameCamera, Effects, curtain);
        (Overlays, Indicators) = (hud.Overlays, hud.Indicators);

        var replay = ReplayInterface.Build(rig.Replay, curtain);
        rig.Replay.replayCamera = cameras.ReplayCamera;
        rig.Replay.replayCanvas = replay.Require<Canvas>();
        // The HUD's canvas is named here because LevelScene never sees the HUD itself.
        rig.Replay.canvasesToRemove = [hud.Root.Require<Canvas>()];
        foreach (var device in (InputType[])[InputType.Touch, InputType.Mouse, InputType.Gamepad])
        {
            // One sheet serves all three devices, so a lookup by device finds an entry whichever
            // is in use.
            rig.Glyphs.inputSprites[device] = Glyphs.Sheet;
        }

        // Needs Overlays, and so must come after the HUD is built.
        PictureInPictureCamera = OverlayTemplates.InsetCamera(Overlays);
        TargetIndicator = MarkerTemplates.Target(rig.Game);
        TransmissionRing = MarkerTemplates.Transmission(rig.Game, Resources);

        // The cameras come first: see CameraLead.
        Roots =
        [
            cameras.Root,
            effects.With(Resources),
            InterfaceSounds(),
            LevelMusic(rig.Simulation),
            hud.Root,
            replay,
            curtain.Root,
        ];
    }

    public IReadOnlyList<SceneObject> Roots { get; }

    public Camera Camera { get; }

    public GameCamera GameCamera { get; }

    public EffectManager Effects { get; }

    public OverlayEffectManager Overlays { get; }

    public OffscreenIndicatorManager Indicators { get; }

    /// <summary>
    /// Set before the constructor's body runs, so it is ready for the transmission ring and for the
    /// effects object that carries it.
    /// </summary>
    public ResourceDictionary Resources { get; } = IconTable.MedalColors();

    public Template PictureInPictureCamera { get; }

    public Template TargetIndicator { get; }

    public Template TransmissionRing { get; }

    public Template OrbitIndicator { get; } = new(MarkerTemplates.OrbitArc);

    public Template LandingIndicator { get; } = new(MarkerTemplates.LandingArc);

    public Template ScanBeam { get; } = new(MarkerTemplates.ScanBeam);

    public Template TelescopeBeam { get; } = new(MarkerTemplates.TelescopeBeam);

    /// <summary>Gives a probe the radar ping that marks it from afar.</summary>
    public void AddPing(SceneObject probeObject, Probe probe, Body body) =>
        probeObject.With(effectTemplates.Ping(probe, body));

    private static SceneObject LevelMusic(SimulationHelper simulation)
    {
        var source = Music.Source(Music.Play);
        // Neither sound starts by itself: this source waits to be played, and the opening, which
        // plays when enabled, is added inactive. The glide bends the pitch of this same source, so
        // the manager must be given both together.
        source.PlayOnEnable = false;
        var opening = new SceneObject("Opening", new AudioSource { Clip = Music.LevelStart, PlayOnEnable = true });
        var glide = new TweenAudioPitch { audioSource = source, duration = 1.2f, animationCurve = Curve.EaseInOut };

        return new SceneObject("Music", source, glide, opening.Inactive(), new GameMusicManager
        {
            audioSource = source,
            simulationHelper = simulation,
            tweenAudioPitch = glide,
            startupMusic = opening,
            gameplayTrack = new() { clip = Music.Play },
            replayTrack = new() { clip = Music.Replay },

            // A fourth down and a fifth up, which keep the music in tune with the instruments' tones.
            slowPitch = 0.75f,
            fastPitch = 1.5f,
        });
    }
}
