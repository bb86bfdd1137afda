namespace Apsis.Content;

/// <summary>The markers at the rim of the screen that point to what lies beyond it.</summary>
internal static class IndicatorLayer
{
    private const float Size = 62f;

    public static SceneObject Build(
        GameStateManager game, GameCamera camera, EffectManager effects, SpriteDictionary sprites)
    {
        var layer = Element("Indicators", new FitToSafeArea()).Filling();
        return layer.With(new OffscreenIndicatorManager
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
            smallestApparentRadius = 6f,
            scaleByDistance = true,
            distanceScale = 120f,
        });
    }

    private static SceneObject Indicator(GameStateManager game, GameCamera camera)
    {
        var press = new PressButton();
        var marker = Control("Indicator", press, out var style).Sized(Size + 24f);
        press.IsNavigable = false;

        var ring = style.Tint(Ring(Size, Theme.Line), Theme.Outline with { Normal = Theme.Line });
        var arrow = style.Tint(Icon(Icons.Pointer, 24f), Theme.QuietInk).At(0f, Size / 2f + 11f);
        var pivot = Element("Pivot", arrow);
        var icon = Icon(null, 56f).Set<Image>(image => image.LineWidth = 2.2f).Exposing(out Image image);
        var indicator = new OffscreenIndicator { camera = camera, image = image, pivot = pivot.Transform };
        press.onClick += indicator.OnClick;

        return marker.With(
            indicator,
            new CanvasGroup(),
            new TweenCanvasGroupAlpha { duration = Theme.PanelEase },
            new TargetMark { game = game, indicator = indicator, mark = Ring(Size, Theme.Accent).As(out var mark) },
            style.Tint(Disc(Size, Theme.Space), Theme.Plate with { Normal = Theme.Space.WithAlpha(0.9f) }),
            ring,
            mark.Inactive(),
            pivot,
            icon).Inactive();
    }

    /// <summary>Sets the markers of the mission's targets apart from those of other bodies.</summary>
    private sealed class TargetMark : Component
    {
        public required GameStateManager game;
        public required OffscreenIndicator indicator;
        public required SceneObject mark;

        protected override void HandleEnable() =>
            mark.SetActive(game.targets.Exists(target => target.Body == indicator.target));
    }
}
