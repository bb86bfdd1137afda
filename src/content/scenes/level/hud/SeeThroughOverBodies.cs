namespace Apsis.Content;

/// <summary>
/// Lets a line of news that has been read show what lies under it: while a body, a pickup still in place or a marker
/// lies under its band, the line eases to a glaze through which they show, and back once they have moved away. A call
/// to act stays whole, where the eye expects it. The line stays where it is, so that it is still found there.
/// </summary>
public sealed class SeeThroughOverBodies : Component
{
    /// <summary>How much of the line is drawn over what it lets show through.</summary>
    public const float Glaze = 0.3f;

    /// <summary>How quickly the line fades either way, in shares of the way each real second.</summary>
    private const float Eagerness = 6f;

    /// <summary>A body drawn smaller than this, in pixels, is still seen as this large.</summary>
    private const float SmallestRadius = 8f;

    public required Camera camera;

    private CanvasGroup group = null!;
    private TextPopup popup = null!;
    private Label label = null!;
    private List<Body> bodies = [];
    private List<Collectable> pickups = [];
    private List<OffscreenIndicator> markers = [];

    /// <summary>Real seconds of play for which its words have been shown.</summary>
    private float shown;

    protected override void HandleStart()
    {
        (group, popup, label) = (Get<CanvasGroup>() ?? SceneObject.Add<CanvasGroup>(), Require<TextPopup>(), Require<Label>());
        (bodies, pickups, markers) =
            (World.FindAll<Body>(), World.FindAll<Collectable>(), World.FindAll<OffscreenIndicator>());
    }

    protected override void HandleLateFrame()
    {
        if (popup.IsShowing && !TimeHelper.Paused)
        {
            shown += Time.RealDelta;
        }

        var wanted = !popup.IsCall && shown >= GameStateManager.ReadingTime && CoversAnything() ? Glaze : 1f;
        group.Alpha = Scalar.Lerp(group.Alpha, wanted, Scalar.Clamp01(Eagerness * Time.RealDelta));
    }

    /// <summary>Where the band is drawn, in screen pixels: the words' own area, not the whole of their place.</summary>
    private Rect Band()
    {
        var rect = label.RectTransform;
        var (area, local, text) = (rect.WorldRect, rect.Rect, label.TextRect);
        var scale = local.Height > 0f ? area.Height / local.Height : 0f;
        return new Rect(area.Min + (text.Min - local.Min) * scale, text.Size * scale);
    }

    private bool CoversAnything()
    {
        var band = Band();
        if (band.Width <= 0f || band.Height <= 0f)
        {
            return false;
        }

        foreach (var body in bodies)
        {
            if (body.IsAlive && camera.IsVisible(body.Collider))
            {
                camera.GetScreenProfile(body, out var center, out var radius);
                if (Meets(band, center, MathF.Max(radius, SmallestRadius)))
                {
                    return true;
                }
            }
        }

        foreach (var pickup in pickups)
        {
            if (pickup.IsAlive && pickup.collider.Enabled && pickup.SceneObject.IsActive)
            {
                camera.GetScreenProfile(
                    pickup.Transform.Position, pickup.collider.WorldRadius, out var center, out var radius);
                if (Meets(band, center, MathF.Max(radius, SmallestRadius)))
                {
                    return true;
                }
            }
        }

        foreach (var marker in markers)
        {
            if (marker.IsAlive && marker.image.SceneObject.IsActive && marker.image.Color.A > 0.05f
                && Overlaps(band, marker.image.RectTransform.WorldRect))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Meets(Rect area, Vector2 center, float radius) =>
        Vector2.Distance(center, Vector2.Clamp(center, area.Min, area.Max)) < radius;

    private static bool Overlaps(Rect one, Rect other) =>
        one.XMin < other.XMax && other.XMin < one.XMax && one.YMin < other.YMax && other.YMin < one.YMax;
}
