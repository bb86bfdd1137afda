namespace Apsis.Content;

/// <summary>
/// Lifts a hint above the bodies and the pickups still in place that it would cover, as little as will clear them
/// all, and lets it settle back once they have moved away. It rises no higher than the middle of the screen, which is
/// the flight's.
/// </summary>
public sealed class MakeWayForBodies : Component
{
    /// <summary>How quickly the hint glides to its place, in shares of the way each real second.</summary>
    private const float Eagerness = 8f;

    /// <summary>A body drawn smaller than this, in pixels, still needs this much room.</summary>
    private const float SmallestRadius = 8f;

    public required Camera camera;

    /// <summary>Between the hint and a body, in canvas units.</summary>
    public float gap = 24f;

    private readonly List<float> lifts = [];
    private readonly List<(Vector2 Center, float Radius)> discs = [];
    private List<Body> bodies = [];
    private List<Collectable> pickups = [];

    /// <summary>In canvas units; added to wherever the popup's own placement puts it.</summary>
    private float lift;

    protected override void HandleStart() => (bodies, pickups) = (World.FindAll<Body>(), World.FindAll<Collectable>());

    protected override void HandleLateFrame()
    {
        var rect = RectTransform;
        var area = rect.WorldRect;
        if (area.Height <= 0f || rect.Rect.Height <= 0f)
        {
            return;
        }

        // The screen's pixels for each canvas unit.
        var scale = area.Height / rect.Rect.Height;
        var home = new Rect(area.X, area.Y - lift * scale, area.Width, area.Height);
        FindDiscs(gap * scale);
        var wanted = ClearLift(home, rect.Parent!.RectTransform.WorldRect.Center.Y) / scale;

        var moved = Scalar.Lerp(lift, wanted, Scalar.Clamp01(Eagerness * Time.RealDelta));
        rect.AnchoredPosition += new Vector2(0f, moved - lift);
        lift = moved;
    }

    /// <summary>What the hint must not cover, in screen pixels, with the room to keep round each.</summary>
    private void FindDiscs(float room)
    {
        discs.Clear();
        foreach (var body in bodies)
        {
            if (body.IsAlive)
            {
                camera.GetScreenProfile(body, out var center, out var radius);
                discs.Add((center, MathF.Max(radius, SmallestRadius) + room));
            }
        }

        // A pickup on its way to the craft that took it is no longer in the way.
        foreach (var pickup in pickups)
        {
            if (pickup.IsAlive && pickup.collider.Enabled && pickup.SceneObject.IsActive)
            {
                camera.GetScreenProfile(
                    pickup.Transform.Position, pickup.collider.WorldRadius, out var center, out var radius);
                discs.Add((center, MathF.Max(radius, SmallestRadius) + room));
            }
        }
    }

    /// <summary>The least rise, in pixels, that uncovers every disc; none if it would pass the ceiling.</summary>
    private float ClearLift(Rect home, float ceiling)
    {
        lifts.Clear();
        lifts.Add(0f);
        foreach (var (center, radius) in discs)
        {
            if (Spans(home, center, radius))
            {
                lifts.Add(center.Y + radius - home.YMin);
            }
        }

        lifts.Sort();
        foreach (var rise in lifts)
        {
            if (rise >= 0f && home.YMax + rise <= ceiling && !Covers(home, rise))
            {
                return rise;
            }
        }

        return 0f;
    }

    private bool Covers(Rect home, float rise)
    {
        var lifted = new Rect(home.X, home.Y + rise, home.Width, home.Height);
        foreach (var (center, radius) in discs)
        {
            if (Spans(lifted, center, radius)
                && center.Y + radius > lifted.YMin && center.Y - radius < lifted.YMax)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a disc reaches into the columns of the screen that the hint takes.</summary>
    private static bool Spans(Rect area, Vector2 center, float radius) =>
        center.X + radius > area.XMin && center.X - radius < area.XMax;
}
