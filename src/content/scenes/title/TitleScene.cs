/*
 * Puts together the title screen and links a press anywhere to the way out. Build hands the parts
 * of a TitlePing to the TitleMenuManager, and Begin centres that ping on a dot in the wordmark
 * before it asks the manager to load. The wordmark, tagline and prompt each fade in through
 * Appearing, on delays of their own.
 */
namespace Apsis.Content;

/// <summary>The game's name inside the orbit of a probe, which waits for any press.</summary>
internal static class TitleScene
{
    private const float WordmarkHeight = 132f;

    /// <summary>The dot at the peak of the A, as a share of the wordmark from its bottom left.</summary>
    private static readonly Vector2 Apsis = new(22f / 260f, 1f - 7.2f / 52f);

    public static IEnumerable<SceneObject> Build()
    {
        // Has no size because only its position counts: the anchors pin it to a point of the
        // wordmark, and the ping is centred on it.
        var dot = Element("Apsis").Sized(0f);
        dot.RectTransform.SetAnchors(Apsis);
        var ping = new TitlePing();
        var title = new TitleMenuManager
        {
            initialPing = ping.Ripple,
            mainPing = ping.Wave,
            mainPingAudioSource = ping.Sound,
            mainPingTween = ping.Growth,
            rememberAnchor = ping.Origin,
            sceneToLoad = Scenes.Hub,
            cutscene = Scenes.Cutscene,
        };
        var music = MenuMusic(Music.Title, out var musicManager);
        // The music manager is deactivated by the wave being enabled, not by the press itself, so
        // the two stay in step whatever the manager does in between.
        ping.Wave.With(new TriggerEventOnEnable { onEnable = musicManager.Deactivate });
        (State.HasExplainedFeature(ExplainableFeature.Intro) ? Music.Menus : Music.Intro).Preload();

        return
        [
            new SceneObject("Title", new VersionManager(), title),
            StageCamera.Stage(sunDepth: 900f),
            TitleBackdrop.Build(),
            music,
            ScreenCanvas(
                "Screen",
                sortOrder: 0,
                StageCamera.Overlay("Name", Masthead(dot)),
                SafePage("Edges", Prompt(), Version()),
                Anywhere(Begin)),
            new Curtain().Root,
            ping.Root,
        ];

        void Begin()
        {
            // Must come before Load, which works with the ripple and wave placed here. The dot is
            // measured at the press, so the current layout and screen size count.
            ping.StartFrom(dot);
            title.Load();
        }
    }

    /// <summary>
    /// The dot has to be a child of the picture, since its anchors are shares of its parent's size.
    /// </summary>
    private static SceneObject Masthead(SceneObject dot) =>
        Column(
            Picture(Brand.Wordmark, WordmarkHeight).With(dot).Appearing(after: 0.4f),
            Label(Theme.Overline with { Size = 25f, Tracking = 0.34f }, "Menu/Title/Tagline").Appearing(after: 1.2f))
            .Spaced(34f).Anchored(Anchor.MiddleCenter, -320f, 14f);

    private static SceneObject Prompt()
    {
        var (devices, breath) = (new DeviceFilter(), new CanvasGroup());
        // Begins and ends at full alpha, dipping to 0.65 halfway, so the loop has no visible seam.
        var breathing = new Timeline(3.2f)
            .Track(Curve.Through((0f, 1f), (1.6f, 0.65f), (3.2f, 1f)), alpha => breath.Alpha = alpha);
        var words = Element(
            "Words",
            devices,
            breath,
            new TimelinePlayer { Timeline = breathing, Loop = true },
            devices.When(kinds => !kinds.HasFlag(InputType.Gamepad), Label(Theme.Action, "Menu/Title/Begin/Pointer")),
            devices.For(InputType.Gamepad, Label(Theme.Action, "Menu/Title/Begin/Gamepad")));
        // The outer element gets its own CanvasGroup from Appearing. The breathing writes to the
        // group on Words, so the two fades combine instead of overwriting each other's alpha.
        return Element("Prompt", words).Sized(0f).Anchored(Anchor.LowerCenter, 0f, 96f).Appearing(after: 2f);
    }

    private static SceneObject Version() =>
        Label(Theme.Overline with { Color = Theme.Faint, Style = FontStyle.Normal }).Exposing(out Label label)
            .With(new VersionLabel { label = label }).Anchored(Anchor.LowerRight, 48f, 36f);

    private static SceneObject Appearing(this SceneObject element, float after)
    {
        const float Seconds = 1.4f;
        var group = new CanvasGroup { Alpha = 0f };
        // The timeline includes the delay, during which the group keeps its starting alpha of 0.
        // With after at 2, the fade runs from 2 to 3.4 seconds.
        var entrance = new Timeline(after + Seconds).Span(after, after + Seconds, alpha => group.Alpha = alpha);
        return element.With(group, new TimelinePlayer { Timeline = entrance });
    }
}
