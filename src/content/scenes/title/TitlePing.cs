namespace Apsis.Content;

/// <summary>The signal that leaves the wordmark and sweeps the title away, and its echo in the next scene.</summary>
internal sealed class TitlePing
{
    private const int AboveCurtains = 150;

    public TitlePing()
    {
        Root = ScreenCanvas("Ping", AboveCurtains);
        Ripple = Rings(out var spread).Inactive();
        Wave = Iris.Build(Root, seconds: 1.7f, out var growth).With(Sound, Origin).Inactive();
        Growth = growth;
        growth.state = spread.state = TweenBase.State.Waiting;
        Root.With(Wave, Ripple);
    }

    public SceneObject Root { get; }

    public SceneObject Ripple { get; }

    public SceneObject Wave { get; }

    public TweenBase Growth { get; }

    public AudioSource Sound { get; } = new() { Clip = Sounds.TitlePing, PlayOnEnable = true };

    public RememberAnchor Origin { get; } = new();

    /// <summary>A last ripple from the same spot, for a scene that may follow the title.</summary>
    public static SceneObject Echo() =>
        ScreenCanvas("Echo", AboveCurtains, Rings(out _).With(new RememberAnchor { tryLoadOnStart = true }));

    public void StartFrom(SceneObject spot)
    {
        Ripple.CenterOn(spot);
        Wave.CenterOn(spot);
    }

    /// <summary>Unseen until its tween is played.</summary>
    private static SceneObject Rings(out TweenBindableFloat spread)
    {
        var group = new CanvasGroup { Alpha = 0f };
        spread = new TweenBindableFloat { to = 1f, duration = 1.3f, animationCurve = Curve.EaseOut };
        var rings = Ring(0f, Theme.Accent).With(group, spread, Disc(18f, Theme.Accent));
        spread.value.OnValueChanged += share =>
        {
            rings.RectTransform.SizeDelta = new Vector2(float.Lerp(18f, 420f, share));
            group.Alpha = MathF.Min(8f * share, 1f - share);
        };
        return rings;
    }
}
