namespace Apsis.Game;

/// <summary>
/// Turns the level scene into a player for a stored replay. Nothing is simulated: the clips are shown in turn, for
/// ever, by posing bodies between their samples.
/// </summary>
public sealed partial class ReplayManager : Component
{
    private const float SlowestRate = 0.1f;

    public ObjectManager objectManager = null!;
    public ReplayCamera replayCamera = null!;
    public Canvas replayCanvas = null!;

    /// <summary>The level's interface.</summary>
    public List<Canvas> canvasesToRemove = [];

    public Backdrop backdrop = null!;
    public Starfield starfield = null!;

    /// <summary>Dims the sky while a clip shows the Sun.</summary>
    public float sunBrightnessModifier = 1f;

    /// <summary>The camera moves only after the bodies have been posed.</summary>
    public bool manualCameraUpdate;

    /// <summary>Seconds of play that the shortest clip should last.</summary>
    public float idealDuration = 5f;

    /// <summary>Seconds for which the end of a clip is held.</summary>
    public float lastFrameTime = 0.5f;

    /// <summary>Recorded seconds for each second of play; 0 holds the picture, and less plays backward.</summary>
    public readonly Float simulationRate = new(1f);

    /// <summary>The celestial bodies of the clip being shown.</summary>
    public readonly ObservableList<BodyType> bodyTypesInClip = new();

    private List<Clip> clips = [];
    private float defaultBackdropBrightness;
    private float defaultStarfieldBrightness;

    /// <summary>The recorded time to show next.</summary>
    private float t;

    /// <summary>The recorded time shown last.</summary>
    private float tCache;

    /// <summary>A clip starts.</summary>
    public event Action? OnStart;

    private float Rate => simulationRate.Value;

    /// <summary>
    /// One rate for all clips, in tenths: the one at which the shortest lasts about as long as it should.
    /// </summary>
    public static float ChooseRate(IReadOnlyList<Clip> clips, float idealDuration)
    {
        var wanted = clips.Count == 1 ? 2f * idealDuration : idealDuration;
        var rate = Scalar.RoundToInt(10f * clips.Min(clip => clip.Duration) / wanted) / 10f;
        return Math.Clamp(rate, SlowestRate, 1f);
    }

    protected override void HandleStart()
    {
        if (State.ReplayId is not { } file)
        {
            replayCanvas.SceneObject.Destroy();
            Enabled = false;
            return;
        }

        // The replay interface comes up whatever the album holds, since it is the way back.
        World.Find<GameStateManager>()?.Enabled = false;
        Orrex.instance?.Destroy();
        canvasesToRemove.ForEach(static canvas => canvas.SceneObject.Destroy());
        replayCanvas.SceneObject.SetActive(true);
        (defaultBackdropBrightness, defaultStarfieldBrightness) = (backdrop.Brightness, starfield.Brightness);

        clips = State.LoadReplay(file) is { } album ? Clip.Cut(album) : [];
        if (clips.Count == 0)
        {
            Log.Error("No clips in replay");
            return;
        }

        Run(ReplayRoutine());
    }

    private IEnumerator<Wait> ReplayRoutine()
    {
        TimeHelper.TimeScale = 1f;
        replayCamera.cameraDirector.DefaultBlend = CameraBlend.Cut;
        replayCamera.cameraAngle.Value = ReplayCamera.CameraAngle.Follow;
        if (manualCameraUpdate)
        {
            replayCamera.cameraDirector.IsManual = true;
            replayCamera.targetGroup.Enabled = false;
        }

        simulationRate.OnValueChanged += PaceSpins;
        simulationRate.Value = ChooseRate(clips, idealDuration);
        for (var clipIndex = 0; ; clipIndex = Helpers.Mod(clipIndex + Math.Sign(Rate), clips.Count))
        {
            yield return Wait.For(Play(clips[clipIndex]));
        }
    }

    private IEnumerator<Wait> Play(Clip clip)
    {
        t = Rate < 0f ? clip.EndTime : clip.StartTime;
        OnStart?.Invoke();
        SetStage(clip);
        while (IsWithin(clip))
        {
            ShowFrame(clip);
            tCache = t;
            t += Time.Delta * Rate;
            UpdateCamera();
            yield return Wait.NextFrame;

            if (Rate > 0f && t >= clip.EndTime)
            {
                yield return Wait.For(HoldLastFrame(clip));
            }

            if (Rate == 0f && !IsWithin(clip))
            {
                t = tCache;
            }
        }
    }

    private IEnumerator<Wait> HoldLastFrame(Clip clip)
    {
        for (var end = Time.Now + lastFrameTime; Time.Now < end;)
        {
            UpdateCamera();
            yield return Wait.NextFrame;
        }

        if (Rate == 0f)
        {
            t = tCache;
            Log.Info($"tCache = {clip.StartTime} < {tCache} < {clip.EndTime}");
        }
    }

    private bool IsWithin(Clip clip) => t >= clip.StartTime && t <= clip.EndTime;

    private void UpdateCamera()
    {
        if (manualCameraUpdate)
        {
            replayCamera.targetGroup.Refresh();
            replayCamera.cameraDirector.Refresh();
        }
    }
}
