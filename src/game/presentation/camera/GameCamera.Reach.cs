namespace Apsis.Game;

public sealed partial class GameCamera
{
    /// <summary>Kept between a world and the edge of the screen, as a share of the screen's height.</summary>
    private const float EdgeRoom = 0.02f;

    /// <summary>A world drawn no larger than this, in pixels, has its marker beside it, which keeps off the HUD.</summary>
    private const float SmallestShown = 3f;

    /// <summary>How many worlds the camera steps past in one move, at most, before it gives up on clearing them.</summary>
    private const int MostSteps = 64;

    /// <summary>How long a new framing waits for the HUD to show, in frames.</summary>
    private const int FramesToLayOut = 10;

    /// <summary>The share of the reach within which a zoom out counts as all the way out.</summary>
    private const float ReachSlack = 0.001f;

    /// <summary>What lies over the view; none leaves all of the screen to the worlds.</summary>
    public IViewCover? cover;

    private readonly List<Rect> covered = [];
    private List<Body> worlds = [];
    private View view;

    /// <summary>Frames left before a new framing stops waiting for the HUD to be laid out.</summary>
    private int framesToClear;

    /// <summary>
    /// Whether the wheel last took the view out as far as it goes. Worlds that move, and a home that moves with the
    /// view, would otherwise drift off the screen or under the HUD from a view that showed them all when it was set.
    /// </summary>
    private bool heldAtReach;

    /// <summary>
    /// How far zooming out may take the view: <see cref="depthBounds"/>, and as much farther as a portrait view is
    /// narrower than a square one, so that a tall window shows as much of the plane across as a wide one shows up and
    /// down; and farther still where that leaves a world of the level, with its rings, off the screen or under the HUD.
    /// </summary>
    private float ZoomReach => MathF.Max(camera.ScaleForAspect(depthBounds), DistanceToShowAll());

    protected override void HandleLateFrame()
    {
        if (framesToClear > 0)
        {
            framesToClear--;
            PullClearOfCover();
            framesToClear = covered.Count > 0 ? 0 : framesToClear;
        }

        KeepAtReach();
    }

    /// <summary>Pulls a view that was zoomed all the way out back as far as the reach grows, so it still shows all.</summary>
    private void KeepAtReach()
    {
        if (!heldAtReach || isLocked.Value || Target is not { } target)
        {
            return;
        }

        var reach = ZoomReach;
        if (IsTrackingFallback)
        {
            var depth = fallbackTargetTransform.Position.Z;
            fallbackTargetTransform.SetPositionZ(MathF.Min(depth, Height - reach));
        }
        else
        {
            framing.CameraDistance = MathF.Max(Height, reach + target.Position.Z);
        }
    }

    /// <summary>
    /// Pulls a new framing back until no world lies under the HUD, if it can. The HUD is laid out after the frame in
    /// which a level opens or the window changes, so until it shows, the framing is tried again for a few frames.
    /// </summary>
    private void PullClearOfCover()
    {
        var depth = Target?.Position.Z ?? 0f;
        var framed = framing.CameraDistance;
        var clear = ClearOfCover(framed - depth, outward: true) + depth;
        framing.CameraDistance = clear <= ZoomReach + depth ? clear : framed;
    }

    /// <summary>
    /// The least distance from the play plane at which every world, with its rings, lies on the screen and clear of what
    /// covers it, with the view centred where it is now.
    /// </summary>
    private float DistanceToShowAll()
    {
        if (!Survey())
        {
            return 0f;
        }

        var (middle, room) = (view.Middle, EdgeRoom * view.Middle.Y * 2f);
        var distance = 0f;
        foreach (var world in worlds)
        {
            var offset = view.OffsetOf(world);
            var reach = world.Radius * OutermostRing(world);
            distance = MathF.Max(distance, view.Focal * (MathF.Abs(offset.X) + reach) / MathF.Max(middle.X - room, 1f));
            distance = MathF.Max(distance, view.Focal * (MathF.Abs(offset.Y) + reach) / MathF.Max(middle.Y - room, 1f));
            foreach (var area in covered)
            {
                distance = MathF.Max(distance, view.DistanceToPass(area, offset, reach));
            }
        }

        return distance;
    }

    /// <summary>
    /// The nearest distance from the play plane, from the one asked for in the way given, at which no world that is
    /// drawn large enough to see lies under what covers the view; the one asked for when that cannot be had.
    /// </summary>
    /// <param name="outward">Whether to look farther from the plane rather than nearer.</param>
    private float ClearOfCover(float distance, bool outward)
    {
        if (!Survey() || covered.Count == 0)
        {
            return distance;
        }

        var wanted = distance;
        for (var step = 0; step < MostSteps; step++)
        {
            if (FirstCovered(distance) is not var (world, area))
            {
                return distance;
            }

            var (offset, radius) = (view.OffsetOf(world), world.Radius);
            var next = outward
                ? MathF.Min(view.DistanceToPass(area, offset, radius), view.Focal * radius / SmallestShown) * 1.001f
                : view.DistanceToLeave(area, offset, radius) * 0.999f;
            if (!(outward ? next > distance : next > 0f && next < distance))
            {
                return wanted;
            }

            distance = next;
        }

        return wanted;
    }

    private (Body World, Rect Area)? FirstCovered(float distance)
    {
        foreach (var world in worlds)
        {
            var (centre, radius) = view.Disc(world, distance);
            if (radius <= SmallestShown)
            {
                continue;
            }

            foreach (var area in covered)
            {
                if (Vector2.Distance(centre, Vector2.Clamp(centre, area.Min, area.Max)) < radius)
                {
                    return (world, area);
                }
            }
        }

        return null;
    }

    /// <summary>Reads the screen, what covers it and where the worlds are; false while there is no screen.</summary>
    private bool Survey()
    {
        var (width, height) = ((float)camera.PixelWidth, (float)camera.PixelHeight);
        if (width <= 0f || height <= 0f)
        {
            return false;
        }

        view = new View(
            height / 2f / MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2f),
            new Vector2(width, height) / 2f,
            ((Target?.Position ?? Vector3.Zero) + TrackingOffset).XY);
        covered.Clear();
        cover?.GatherCovered(covered);
        worlds = World.FindAll<Body>();
        worlds.RemoveAll(static body => body.bodyType == BodyType.Probe);
        return true;
    }

    /// <summary>In radii of the body: its largest target ring, or the body itself. A target is a child of its body.</summary>
    private static float OutermostRing(Body body) =>
        body.GetInChildren<Target>() is { } target ? MathF.Max(target.MaxRadius, 1f) : 1f;

    /// <summary>
    /// The view looking straight at the play plane. A world's place on the screen runs from the middle outward as the
    /// view comes nearer, along a line, and what covers the view keeps to the rim; so a world that has passed an area's
    /// edge facing the middle stays clear of that area as the view pulls back farther.
    /// </summary>
    /// <param name="Focal">Pixels for each world unit across, one unit in front of the camera.</param>
    /// <param name="Middle">The middle of the screen, in pixels.</param>
    /// <param name="Centre">The point of the play plane in the middle of the screen.</param>
    private readonly record struct View(float Focal, Vector2 Middle, Vector2 Centre)
    {
        public Vector2 OffsetOf(Body world) => world.Transform.Position.XY - Centre;

        /// <summary>Where a world is drawn, and how large, in pixels, from a distance.</summary>
        public (Vector2 Centre, float Radius) Disc(Body world, float distance) =>
            (Middle + OffsetOf(world) * (Focal / distance), world.Radius * Focal / distance);

        /// <summary>
        /// The least distance at which a world at an offset, of a reach in world units, lies wholly on the middle's side
        /// of one edge of an area; none when the area takes in the middle itself.
        /// </summary>
        public float DistanceToPass(Rect area, Vector2 offset, float reach)
        {
            var (best, focal) = (float.PositiveInfinity, Focal);
            Pass(area.XMin - Middle.X, offset.X + reach);
            Pass(Middle.X - area.XMax, reach - offset.X);
            Pass(area.YMin - Middle.Y, offset.Y + reach);
            Pass(Middle.Y - area.YMax, reach - offset.Y);
            return float.IsPositiveInfinity(best) ? 0f : best;

            // gap: pixels from the middle to the edge; extent: how far the world reaches past the middle towards it.
            void Pass(float gap, float extent)
            {
                if (gap > 0f)
                {
                    best = MathF.Min(best, extent <= 0f ? 0f : focal * extent / gap);
                }
            }
        }

        /// <summary>
        /// The greatest distance at which a world lies wholly beyond one of an area's edges that face the rim, as it
        /// does once the view has come near enough to carry it past; none when no such edge can be passed.
        /// </summary>
        public float DistanceToLeave(Rect area, Vector2 offset, float radius)
        {
            var (best, focal) = (0f, Focal);
            Leave(area.XMax - Middle.X, offset.X - radius);
            Leave(Middle.X - area.XMin, -offset.X - radius);
            Leave(area.YMax - Middle.Y, offset.Y - radius);
            Leave(Middle.Y - area.YMin, -offset.Y - radius);
            return best;

            // gap: pixels from the middle to the edge; extent: how far the world's near side lies past the middle.
            void Leave(float gap, float extent)
            {
                if (gap > 0f && extent > 0f)
                {
                    best = MathF.Max(best, focal * extent / gap);
                }
            }
        }
    }
}
