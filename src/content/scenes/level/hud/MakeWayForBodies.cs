namespace Apsis.Content;

/// <summary>
/// Lifts a hint above the bodies that it would cover, as little as will clear them all, and lets it settle back once
/// they have moved away. It rises no higher than the middle of the screen, which is the flight's.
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
    private List<Body> bodies = [];

    /// <summary>In canvas units; added to wherever the popup's own placement puts it.</summary>
    private float lift;

    protected override void HandleStart() => bodies = World.FindAll<Body>();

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
        var wanted = ClearLift(home, gap * scale, rect.Parent!.RectTransform.WorldRect.Center.Y) / scale;

        var moved = Scalar.Lerp(lift, wanted, Scalar.Clamp01(Eagerness * Time.RealDelta));
        rect.AnchoredPosition += new Vector2(0f, moved - lift);
        lift = moved;
    }

    /// <summary>The least rise, in pixels, at which the hint covers no body; none if it would pass the ceiling.</summary>
    private float ClearLift(Rect home, float room, float ceiling)
    {
        lifts.Clear();
        lifts.Add(0f);
        foreach (var body in bodies)
        {
            if (!body.IsAlive)
            {
                continue;
            }

            var (center, radius) = Disc(body, room);
            if (Spans(home, center, radius))
            {
                lifts.Add(center.Y + radius - home.YMin);
            }
        }

        lifts.Sort();
        foreach (var rise in lifts)
        {
            if (rise >= 0f && home.YMax + rise <= ceiling && !Covers(home, rise, room))
            {
                return rise;
            }
        }

        return 0f;
    }

    private bool Covers(Rect home, float rise, float room)
    {
        var lifted = new Rect(home.X, home.Y + rise, home.Width, home.Height);
        foreach (var body in bodies)
        {
            if (!body.IsAlive)
            {
                continue;
            }

            var (center, radius) = Disc(body, room);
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

    private (Vector2 Center, float Radius) Disc(Body body, float room)
    {
        camera.GetScreenProfile(body, out var center, out var radius);
        return (center, MathF.Max(radius, SmallestRadius) + room);
    }
}
