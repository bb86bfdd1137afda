namespace Apsis.Game;

/// <summary>Gives every body an indicator, shown while the body is off screen or too small to see.</summary>
public sealed partial class OffscreenIndicatorManager : Component
{
    /// <summary>The radius by which a probe's indicator shrinks with distance; its true one is tiny.</summary>
    private const float NominalProbeRadius = 10f;

    /// <summary>Nearest to the camera first.</summary>
    public readonly List<OffscreenIndicator> indicators = [];

    public required Template template;
    public required GameStateManager gameStateManager;
    public required EffectManager effectManager;
    public required SpriteDictionary spriteDictionary;
    public required Camera camera;
    public required RectTransform instanceParent;

    /// <summary>The distance kept from the edges, in canvas units.</summary>
    public Vector2 margin;

    /// <summary>Twice the distance from a body on screen to its indicator, in canvas units.</summary>
    public Vector2 offset;

    /// <summary>A body drawn with a larger radius, in pixels, needs no indicator.</summary>
    public float smallestApparentRadius = 1f;

    public bool scaleByDistance;
    public float distanceScale = 100f;

    private CanvasScaler canvasScaler = null!;

    /// <summary>The bodies that show no indicator, and so can be tapped themselves.</summary>
    public IEnumerable<Body> OnscreenBodies =>
        indicators.Where(indicator => !indicator.SceneObject.ActiveSelf).Select(indicator => indicator.target);

    private Comparison<OffscreenIndicator> NearestFirst =>
        field ??= (a, b) => SquaredDistanceTo(a.target).CompareTo(SquaredDistanceTo(b.target));

    public OffscreenIndicator Register(Body body)
    {
        var sprite = ProbeOf(body) is { } probe
            ? spriteDictionary.probeSprites[probe.type]
            : spriteDictionary.bodySprites[body.bodyType];

        var indicator = template.Instantiate(instanceParent).Require<OffscreenIndicator>();
        indicator.Initialize(body, sprite);
        indicator.SceneObject.Name = $"Indicator {body.bodyType}";

        // Rings and rays take up part of an icon, so those icons are drawn larger.
        indicator.image.RectTransform.SizeDelta *= body.bodyType switch
        {
            BodyType.Saturn or BodyType.Sun => 1f,
            BodyType.Uranus => 0.75f,
            _ => 0.6f,
        };
        indicators.Add(indicator);
        return indicator;
    }

    public void Unregister(OffscreenIndicator indicator)
    {
        indicators.Remove(indicator);
        indicator.SceneObject.Destroy();
    }

    protected override void HandleCreate() => canvasScaler = GetInParent<CanvasScaler>(includeInactive: true)!;

    protected override void HandleFrame()
    {
        indicators.Sort(NearestFirst);
        for (var i = 0; i < indicators.Count; i++)
        {
            var indicator = indicators[i];
            indicator.Transform.SiblingIndex = indicators.Count - i - 1;

            var collider = indicator.target.Collider;
            var direction = camera.GetScreenDirection(collider.Transform);
            if (!IsDrawnOnScreen(indicator.target, collider))
            {
                ShowAtEdge(indicator, direction);
            }
            else if (indicator.target.bodyType == BodyType.Probe)
            {
                ShowBesideProbe(indicator);
            }
            else
            {
                indicator.SceneObject.SetActive(PlaceBeside(indicator, direction) <= smallestApparentRadius);
            }
        }
    }

    /// <summary>
    /// Whether enough of a body is drawn to be seen. The corners of its collider's box reach past its round outline, so
    /// a body just beyond the edge can be in view by its box with none of it drawn, and would then have no marker at all.
    /// </summary>
    private bool IsDrawnOnScreen(Body body, Collider collider)
    {
        if (!camera.IsVisible(collider))
        {
            return false;
        }

        camera.GetScreenProfile(body, out var center, out var radius);
        var inset = MathF.Min(smallestApparentRadius, radius / 2f);
        var (min, max) = (new Vector2(inset), new Vector2(camera.PixelWidth, camera.PixelHeight) - new Vector2(inset));
        return Vector2.Distance(center, Vector2.Clamp(center, min, max)) < radius;
    }

    private static Probe? ProbeOf(Body body) => body.bodyType == BodyType.Probe ? body.Get<Probe>() : null;

    private float SquaredDistanceTo(Body body) =>
        Vector3.DistanceSquared(camera.Transform.Position, body.Transform.Position);

    /// <summary>Stands the indicator off from its body, pointing at it. Returns the body's radius in pixels.</summary>
    private float PlaceBeside(OffscreenIndicator indicator, Vector2 pointing)
    {
        camera.GetScreenProfile(indicator.target, out var center, out var radius);
        var pixel = center - pointing * offset * (0.5f * canvasScaler.Transform.WorldScale.X);
        var viewportPoint = camera.ScreenToViewportPoint(pixel.WithZ(0f)).XY;
        indicator.Set(viewportPoint.FitToViewport(RectTransform), pointing.AngleFromUp());
        return radius;
    }

    private void ShowAtEdge(OffscreenIndicator indicator, Vector2 direction)
    {
        // Follow the direction from the centre until it meets the rectangle inside the margins.
        var size = RectTransform.Rect.Size;
        var reach = (size / 2f - margin) / Vector2.Abs(direction);
        indicator.Set(new Vector2(0.5f) + direction * MathF.Min(reach.X, reach.Y) / size, direction.AngleFromUp());

        if (scaleByDistance)
        {
            indicator.Scale(GetDistanceScale(indicator.target));
        }

        if (ProbeOf(indicator.target) is { } probe)
        {
            ShowOffscreenProbe(indicator.image, probe);
        }

        if (!indicator.SceneObject.ActiveSelf)
        {
            indicator.SceneObject.SetActive(true);
            indicator.Get<TweenCanvasGroupAlpha>()?.Play(resetToBeginning: true, TweenBase.Direction.Forward);
        }
    }

    private float GetDistanceScale(Body body)
    {
        var distance = Vector2.Distance(body.Transform.Position.XY, camera.Transform.Position.XY) - body.Radius;
        if (distance <= 0f)
        {
            return 1f;
        }

        var radius = body.bodyType == BodyType.Probe ? NominalProbeRadius : body.Radius;
        return MathF.Sqrt(Scalar.Lerp(1f / 3f, 1f, radius * distanceScale / distance));
    }
}
