namespace Apsis.Content;

/// <summary>The markers at the rim of the screen that point to what lies beyond it.</summary>
internal static class IndicatorLayer
{
    private const float Size = 62f;

    /// <summary>Of the part that takes a click, which two markers never share.</summary>
    private const float HitSize = Size + 24f;
    private const float IconSize = 56f;

    /// <summary>The manager shrinks a probe's icon to this, and its medals with it.</summary>
    private const float ProbeIconShare = 0.6f;

    /// <param name="panels">Markers keep clear of what these show.</param>
    public static SceneObject Build(
        GameStateManager game, GameCamera camera, EffectManager effects, SpriteDictionary sprites,
        params RectTransform[] panels)
    {
        var layer = Element("Indicators", new FitToSafeArea()).Filling();
        var manager = new OffscreenIndicatorManager
        {
            template = new Template(() => Indicator(game, camera)),
            gameStateManager = game,
            effectManager = effects,
            spriteDictionary = sprites,
            camera = camera.camera,
            instanceParent = layer.RectTransform,
            transmitSprite = Icons.Halo,
            tweenAnimationCurve = Curve.Through((0f, 0f), (0.25f, 1f), (0.5f, 0f), (0.75f, 1f), (1f, 0f)),
            margin = new Vector2(58f),
            offset = new Vector2(124f),
            smallestApparentRadius = 3f,
            scaleByDistance = true,
            distanceScale = 120f,
        };
        return layer.With(manager, new IndicatorSpacing { manager = manager, spacing = HitSize, panels = panels });
    }

    private static SceneObject Indicator(GameStateManager game, GameCamera camera)
    {
        var press = new PressButton();
        var marker = Control("Indicator", press, out var style).Sized(HitSize);
        press.IsNavigable = false;

        var ring = style.Tint(Ring(Size, Theme.Line), Theme.Outline with { Normal = Theme.Line });
        var arrow = style.Tint(Icon(Icons.Pointer, 24f), Theme.QuietInk).At(0f, Size / 2f + 10f);
        var pivot = Element("Pivot", arrow);
        var icon = Icon(null, IconSize).Set<Image>(image => image.LineWidth = 2.2f).Exposing(out Image image);
        var indicator = new OffscreenIndicator { camera = camera, image = image, pivot = pivot.Transform };
        press.onClick += indicator.OnClick;

        return marker.With(
            indicator,
            new CanvasGroup(),
            new TweenCanvasGroupAlpha { duration = Theme.PanelEase },
            style.Tint(Disc(Size, Theme.Space), Theme.Plate with { Normal = Theme.Space }),
            ring,
            Ring(Size, Color.Clear).With(new RoleMark(game, indicator)),
            pivot,
            Icon(Icons.NoMedal, IconSize * ProbeIconShare).Colored(Theme.Muted).With(new EmptyMedal(image)),
            icon).Inactive();
    }

    /// <summary>Outlines the medal that a probe begins to fill, for as long as the icon itself is blanked.</summary>
    private sealed class EmptyMedal(Image icon) : Component
    {
        private Image Outline => field ??= Require<Image>();

        protected override void HandleLateFrame() => Outline.Enabled = icon.Color.A == 0f;
    }

    /// <summary>Colours its ring to set home and the mission's targets apart from other bodies.</summary>
    private sealed class RoleMark(GameStateManager game, OffscreenIndicator indicator) : Component
    {
        protected override void HandleEnable() => Require<Image>().Color =
            game.targets.Exists(target => target.Body == indicator.target) ? Theme.Accent
            : indicator.target == game.home ? Theme.Text
            : Color.Clear;
    }
}
