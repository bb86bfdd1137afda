using EffectType = Apsis.Game.OverlayEffectManager.EffectType;
using TextType = Apsis.Game.OverlayEffectManager.TextType;

namespace Apsis.Content;

/// <summary>The badges that stick to bodies, the inset of the laser mission, and the HUD's text popups.</summary>
internal static class OverlayTemplates
{
    private const float BadgeSeconds = 2.2f;
    private const float InsetSize = 240f;

    /// <summary>How far a line of news lights its band towards its own colour as it comes.</summary>
    private const float ArrivalGlow = 0.5f;

    private static readonly RenderTexture InsetPicture = new(384, 384);

    private static readonly Sprite Corners =
        new("corners", new Vector2(24f), SpriteLayer.Stroke("M0 5V0h5M19 0h5v5M24 19v5h-5M5 24H0v-5", 1f));

    private static readonly Curve InAndOut = Curve.Through((0f, 0f), (0.12f, 1f), (0.78f, 1f), (1f, 0f));

    public static OverlayEffectManager Manager(Camera camera, RectTransform bodyPopups, RectTransform textPopups)
    {
        var overlays = new OverlayEffectManager { instanceParent = bodyPopups, popupInstanceParent = textPopups };
        overlays.effectTemplates = new()
        {
            [EffectType.OrbitPopup] = new(() => Badge(camera, Icons.Orbit, "Orbit", Sounds.ObjectiveComplete)),
            [EffectType.ScanPopup] = new(() => Reticle(camera)),
            [EffectType.LandPopup] = new(() => Badge(camera, Icons.Land, "Land", Sounds.ObjectiveComplete)),
            [EffectType.DivePopup] = new(() => Badge(camera, Icons.Dive, "Dive", Sounds.ObjectiveComplete)),
            [EffectType.PingPopup] = new(() => Badge(camera, Icons.Transmit, "Ping", Sounds.SignalReceived)),
            [EffectType.TextFloat] = new(() => FloatingText(camera)),
            [EffectType.PictureInPicture] = new(() => Inset(camera)),
        };
        overlays.textPopupTemplates = new()
        {
            [TextType.SingleLine] = new(() => TypedLine(overlays, Theme.Heading, Sounds.Select)),
            [TextType.MultiLine] = new(() => Hint(overlays, camera)),
            [TextType.Alert] = new(() => News(overlays, camera)),
            [TextType.Special] = new(() => Farewell(overlays)),
        };
        return overlays;
    }

    public static Template InsetCamera(OverlayEffectManager overlays) => new(() => new SceneObject(
        "Inset camera",
        new Camera { TargetTexture = InsetPicture, FieldOfView = 30f },
        new LinkToOverlayEffect { overlayEffectManager = overlays }).At(0f, 0f, -2.4f).Inactive());

    /// <summary>A ripple that spreads from the body, and a few words beneath it.</summary>
    private static SceneObject Badge(Camera camera, Sprite icon, string name, AudioClip sound)
    {
        var ripple = Border(Image.Round, 3f).Filling();
        var spreading = new Timeline(1.4f).Span(
            0f, 1.4f, t => ripple.Filling(-150f * t).Colored(Theme.Accent.WithAlpha(1f - t)), Curve.EaseOut);
        var words = Row(
            new Image { Color = Theme.Surface, CornerRadius = Image.Round, RaycastTarget = false },
            Icon(icon, 32f).Colored(Theme.Accent),
            Label(Theme.Overline with { Color = Theme.Text }, $"Menu/Game/Popup/{name}"));

        return Fleeting(Element(
            name,
            new AnchorToBody { camera = camera, scaleMultiplier = 1f },
            new AudioSource { Clip = sound, PlayOnEnable = true },
            new TimelinePlayer { Timeline = spreading },
            ripple,
            words.Padded(24, 10).Spaced(14f).Anchored(Anchor.LowerCenter, 0f, -84f)));
    }

    /// <summary>Closes in on a body as a scan takes hold. Words would hide the probe at work.</summary>
    private static SceneObject Reticle(Camera camera)
    {
        var corners = Icon(Corners).Colored(Theme.Accent).Filling();
        var closing = new Timeline(0.7f).Tween(0f, 0.7f, -70f, 0f, margin => corners.Filling(margin), Curve.EaseOut);
        return Fleeting(Element(
            "Scan",
            new AnchorToBody { camera = camera, scaleMultiplier = 1.25f },
            new AudioSource { Clip = Sounds.ObjectiveComplete, PlayOnEnable = true },
            new TimelinePlayer { Timeline = closing },
            corners));
    }

    private static SceneObject FloatingText(Camera camera)
    {
        var text = Label(Theme.Readout with { Size = 34f, Weight = FontWeight.Regular });
        var rising = new Timeline(BadgeSeconds).Span(
            0f, BadgeSeconds, t => text.RectTransform.AnchoredPosition = new Vector2(0f, 50f + 50f * t));
        return Fleeting(text.With(
            new AnchorToBody { camera = camera, scaleToTarget = false }, new TimelinePlayer { Timeline = rising }));
    }

    /// <summary>Fades a popup in and out, then removes it.</summary>
    private static SceneObject Fleeting(SceneObject popup)
    {
        var life = new TweenCanvasGroupAlpha
        {
            duration = BadgeSeconds,
            ignoreTimeScale = false,
            animationCurve = InAndOut,
            state = TweenBase.State.Waiting,
        };
        life.OnFinished += popup.Destroy;
        return popup.With(new CanvasGroup { Alpha = 0f }, life).Inactive();
    }

    private static SceneObject Inset(Camera camera) => Element(
        "Inset",
        new AnchorToBody
        {
            camera = camera,
            scaleToTarget = false,
            clampViewport = true,
            clampMin = new Vector2(0.13f, 0.4f),
            clampMax = new Vector2(0.87f, 0.64f),
            clampFromEdges = true,
        },
        new HideIfOnscreen { camera = camera },
        new RawImage { Texture = InsetPicture, CornerRadius = Image.Round, RaycastTarget = false },
        Ring(InsetSize, Theme.Accent)).Sized(InsetSize).Inactive();

    private static SceneObject TypedLine(OverlayEffectManager overlays, TextStyle style, AudioClip sound) =>
        Label(style).Shrinking().Sized(860f, 60f).Anchored(Anchor.LowerCenter, 0f, 24f).With(
            new AudioSource { Clip = sound, PlayOnEnable = true },
            new Typewriter(),
            new BindableTextPlayer { holdTime = 0f }.As(out var player),
            new TextPopup { overlayEffectManager = overlays, bindableTextPlayer = player }).Inactive();

    /// <summary>
    /// What has just become of a flight, on one line below the mission's title, which leaves the foot of the screen to
    /// hints and captions. It lies on a band of the panels' colour, since a world or a pickup may pass behind it, and
    /// takes nearly all the width between the markers at the sides; the few lines too long for that take two. Each
    /// line lights its band as it comes, in its own colour, so that one shown whole in the place of another, as a call
    /// to let go replaces the call to brake, is seen to be new and not only by its words. Once read, it lets a world or
    /// a marker under it show through.
    /// </summary>
    private static SceneObject News(OverlayEffectManager overlays, Camera camera) =>
        TypedLine(overlays, Theme.Heading, Sounds.Denied).Colored(Theme.Alert)
            .Set<Label>(label => label.Wrap = false)
            .Set<Typewriter>(typing => typing.ArrivalFlash = Theme.Alert.WithAlpha(ArrivalGlow))
            .Set<BindableTextPlayer>(player => (player.band, player.breaksLongLines) = (Theme.Surface, true))
            .Sized(1660f, 60f).Anchored(Anchor.UpperCenter, 0f, 190f)
            .With(new CanvasGroup(), new SeeThroughOverBodies { camera = camera });

    private static SceneObject Farewell(OverlayEffectManager overlays) =>
        TypedLine(overlays, Theme.Title with { Style = FontStyle.Italic }, Sounds.Notice)
            .Tall(100f).Anchored(Anchor.MiddleCenter, 0f, 240f)
            .Set<Typewriter>(typing => typing.CharactersPerSecond = 14f);

    private static SceneObject Hint(OverlayEffectManager overlays, Camera camera)
    {
        var note = Label(Theme.Overline with { Color = Theme.Accent }).Exposing(out Label noteLabel).Inactive();
        var card = Card("Hint", Label(Theme.Body with { Size = 28f }), note).Wide(860f).Padded(32, 22)
            .Anchored(Anchor.LowerCenter).Exposing(out PopupCard style);
        style.Hold = true;
        return card.With(
            new AudioSource { Clip = Sounds.Notice, PlayOnEnable = true },
            new MakeWayForBodies { camera = camera },
            new TextPopup { overlayEffectManager = overlays, styleCard = style, note = noteLabel }).Inactive();
    }
}
