namespace Apsis.Content;

/// <summary>A cutscene as it is written: shots, captions and sounds on one timeline, to one piece of music.</summary>
internal sealed class Screenplay
{
    private const float ComposedAspect = 16f / 9f;
    private const float TextFade = 0.6f;

    private static readonly TextStyle CaptionStyle = new(38f, FontWeight.Regular, Theme.Text, Tracking: 0.02f);

    private readonly Camera camera = new() { NearClip = 0.25f };
    private readonly AudioSource effects = new();
    private readonly SceneObject stage;
    private readonly SceneObject overlay = ScreenCanvas("Captions", sortOrder: 0);
    private readonly SceneObject blackout = Box(Theme.Space).Filling();

    public Screenplay(float seconds, AudioClip music)
    {
        Timeline = new Timeline(seconds);
        var eye = new SceneObject("Camera", camera, new AudioListener());
        stage = new SceneObject("Stage", Music.Source(music), effects, eye);
        Blackout(0f, 1.6f, from: 1f, to: 0f);
        Blackout(seconds - 1.8f, seconds - 0.1f, from: 0f, to: 1f);
    }

    public Timeline Timeline { get; }

    public void Add(params ReadOnlySpan<Entity?> parts) => stage.With(parts);

    /// <summary>Cuts to a camera that travels from one pose to another, by default at an even pace.</summary>
    public void Shot(float start, float end, CameraPose from, CameraPose to, Curve? ease = null) =>
        Shot(start, end, t => CameraPose.Lerp(from, to, t), ease);

    /// <param name="poseAt">Takes the share of the shot that has gone by.</param>
    public void Shot(float start, float end, Func<float, CameraPose> poseAt, Curve? ease = null) =>
        Timeline.Span(start, end, t => Aim(poseAt(t)), ease ?? Curve.Linear);

    /// <summary>Passes through black around a cut.</summary>
    public void Dip(float time, float seconds = 0.5f)
    {
        Blackout(time - seconds, time - 0.05f, from: 0f, to: 1f);
        Blackout(time + 0.05f, time + seconds, from: 1f, to: 0f);
    }

    public void Caption(float start, float end, string term) => Card(start, end, Page(
        "Caption",
        Haze(Theme.Space.WithAlpha(0.62f), Fade.Upward).Tall(270f).Anchored(Anchor.LowerCenter).Spanning(),
        Label(CaptionStyle, term).Anchored(Anchor.LowerCenter, 0f, 84f)));

    /// <summary>A caption that hangs under a place in the scene, as if it were spoken there.</summary>
    public void Caption(float start, float end, string term, Vector3 speaker, Color color)
    {
        var label = Label(CaptionStyle, term).Colored(color);
        Card(start, end, label);
        Timeline.Span(start, end, _ =>
        {
            var point = camera.WorldToScreenPoint(speaker);
            label.Transform.Position = new Vector3(point.X, point.Y - Screen.Height * 0.09f, 0f);
        });
    }

    /// <summary>Fades an element in over the picture, and out again.</summary>
    public void Card(float start, float end, SceneObject element)
    {
        var group = element.Get<CanvasGroup>() ?? element.Add<CanvasGroup>();
        group.Alpha = 0f;
        overlay.With(element.Inactive());
        Timeline.Show(element, start, end)
            .Tween(start, start + TextFade, 0f, 1f, alpha => group.Alpha = alpha)
            .Tween(end - TextFade, end, 1f, 0f, alpha => group.Alpha = alpha);
    }

    public void Sound(float time, AudioClip clip, float volume = 1f) =>
        Timeline.At(time, () => effects.PlayOneShot(clip, volume));

    /// <summary>A sound that loops from the first point of its loudness to the last.</summary>
    public void Drone(AudioClip clip, params (float Time, float Volume)[] loudness)
    {
        var source = new AudioSource { Clip = clip, Loop = true, Volume = 0f, Release = 0.5f };
        Add(source);
        Timeline.At(loudness[0].Time, source.Play).At(loudness[^1].Time, source.Stop)
            .Track(Curve.Through(loudness), volume => source.Volume = volume);
    }

    /// <summary>The finished cutscene, which plays from the moment that it is live.</summary>
    public SceneObject Build(Action onFinished)
    {
        var player = new TimelinePlayer { Timeline = Timeline };
        player.Finished += onFinished;
        return stage.With(overlay.With(blackout), new SceneObject("Timeline", player));
    }

    private void Blackout(float start, float end, float from, float to)
    {
        var image = blackout.Require<Image>();
        Timeline.Tween(start, end, from, to, alpha => image.Color = Theme.Space.WithAlpha(alpha));
    }

    /// <summary>A narrow screen sees more above and below, so that nothing is lost at the sides.</summary>
    private void Aim(CameraPose pose)
    {
        var slope = MathF.Tan(pose.FieldOfView * Scalar.Deg2Rad / 2f) * MathF.Max(1f, ComposedAspect / camera.Aspect);
        camera.Transform.SetPose(pose.Position, pose.Rotation);
        camera.FieldOfView = 2f * MathF.Atan(slope) * Scalar.Rad2Deg;
    }
}
