namespace Apsis.Content;

/// <summary>
/// Nudges apart the markers of bodies in one direction, so that each can be seen and clicked, and keeps them off
/// whatever the HUD shows.
/// </summary>
public sealed class IndicatorSpacing : Component
{
    /// <summary>Enough for a row of several markers to spread out.</summary>
    private const int Passes = 6;

    /// <summary>Of the disc that a marker draws, in canvas units.</summary>
    private const float MarkerRadius = 31f;

    /// <summary>The least half width of a dot that markers keep off, in canvas units: enough to see it by.</summary>
    private const float DotReach = 4f;

    /// <summary>Steps a marker over the lower or left edge of an area, which belongs to the area.</summary>
    private const float Edge = 1f;

    /// <summary>Left between a marker's clickable square and a panel, in canvas units.</summary>
    private const float Clearance = Theme.SmallGap;

    /// <summary>How many times farther a marker on the rim would rather slide along it than step in off it.</summary>
    private const float InwardCost = 3f;

    /// <summary>How quickly a marker slides to its place, in shares of the way each real second.</summary>
    private const float Eagerness = 12f;

    public required OffscreenIndicatorManager manager;

    /// <summary>From centre to centre, in canvas units.</summary>
    public required float spacing;

    /// <summary>What markers keep clear of: everything on show beneath these.</summary>
    public RectTransform[] panels = [];

    private readonly List<OffscreenIndicator> shown = [];
    private readonly List<Vector2> places = [];

    /// <summary>The bodies drawn too small to see, each with its marker beside it, and where each is drawn.</summary>
    private readonly List<(Body Body, Rect Area)> dots = [];

    /// <summary>
    /// Where the marker being placed may not stand: near the panels and the other dots, and on its own body's dot.
    /// </summary>
    private readonly List<Rect> avoided = [];

    private PanelAreas areas = null!;

    protected override void HandleCreate() => areas = new PanelAreas(RectTransform, panels);

    protected override void HandleLateFrame()
    {
        Gather();
        if (places.Count == 0)
        {
            return;
        }

        // A marker needs a way as wide as itself and its clearance on both sides to pass between two panels.
        areas.Gather(spacing + 2f * Clearance);
        AddSmallBodies();
        GatherDots();
        for (var pass = 0; pass < Passes; pass++)
        {
            for (var i = 0; i < places.Count; i++)
            {
                for (var j = i + 1; j < places.Count; j++)
                {
                    Separate(i, j);
                }
            }

            for (var i = 0; i < places.Count; i++)
            {
                Avoid(shown[i].target);
                places[i] = OutOfPanels(places[i]);
            }
        }

        var share = Scalar.Clamp01(Eagerness * Time.RealDelta);
        for (var i = 0; i < places.Count; i++)
        {
            var rect = shown[i].RectTransform;
            var anchor = AnchorOf(shown[i]);
            var glided = Vector2.Lerp(rect.AnchoredPosition, places[i] - anchor, share);

            // Markers glide apart, but one that a panel has just come over steps off it at once rather than be hidden.
            rect.AnchoredPosition = InPanel(glided + anchor) ? places[i] - anchor : glided;
            AimFrom(shown[i], rect.AnchoredPosition + anchor);
        }
    }

    /// <summary>
    /// Turns a marker's arrow to its body from where the marker now stands. A marker moved along the rim, off a panel or
    /// away from another, no longer lies on the way from the middle to its body, so the bearing from the middle that the
    /// manager gave it would point beside the body.
    /// </summary>
    private void AimFrom(OffscreenIndicator marker, Vector2 place)
    {
        var camera = manager.camera;
        var seen = camera.WorldToScreenPoint(marker.target.Transform.Position);
        var way = ToLayer(seen.XY) - place;
        if (seen.Z > 0f && !Helpers.IsNaN(way) && way.Length() > 1f)
        {
            marker.pivot.Rotation = Quaternion.Euler(0f, 0f, way.AngleFromUp());
        }
    }

    /// <summary>
    /// Keeps markers off the bodies drawn without one, as a panel is kept clear. A marker over such a body would hide it
    /// and take the click meant for it; a large body still shows round a marker.
    /// </summary>
    private void AddSmallBodies()
    {
        var camera = manager.camera;
        foreach (var marker in manager.indicators)
        {
            if (marker.SceneObject.ActiveSelf)
            {
                continue;
            }

            camera.GetScreenProfile(marker.target, out var center, out var radius);
            var (middle, rim) = (ToLayer(center), ToLayer(center + new Vector2(radius, 0f)));
            var reach = Vector2.Distance(middle, rim);
            if (!Helpers.IsNaN(middle) && reach <= spacing)
            {
                areas.Areas.Add(Rect.FromCorners(middle - new Vector2(reach), middle + new Vector2(reach)));
            }
        }
    }

    /// <summary>
    /// Keeps markers off the bodies drawn as a dot, which have their marker beside them: one put beside its own body
    /// towards the middle could otherwise stand on another dot there, as a moon's or a cluster's does on its planet.
    /// A marker keeps off every dot but its own body's, which it stands beside.
    /// </summary>
    private void GatherDots()
    {
        dots.Clear();
        var camera = manager.camera;
        var size = RectTransform.Size;
        foreach (var marker in manager.indicators)
        {
            if (!marker.SceneObject.ActiveSelf)
            {
                continue;
            }

            camera.GetScreenProfile(marker.target, out var center, out var radius);
            var (middle, rim) = (ToLayer(center), ToLayer(center + new Vector2(radius, 0f)));
            var reach = MathF.Max(Vector2.Distance(middle, rim), DotReach);
            var isOnScreen = middle.X > 0f && middle.Y > 0f && middle.X < size.X && middle.Y < size.Y;
            if (!Helpers.IsNaN(middle) && isOnScreen && reach <= spacing)
            {
                dots.Add((marker.target, Rect.FromCorners(middle - new Vector2(reach), middle + new Vector2(reach))));
            }
        }
    }

    /// <summary>
    /// A marker keeps its clearance from the panels and the other dots, and stands at least clear of its own body's
    /// dot, beside which it belongs: in a crowd of dots, pushed off the others, it could come to stand on its own.
    /// </summary>
    private void Avoid(Body own)
    {
        avoided.Clear();
        foreach (var area in areas.Areas)
        {
            avoided.Add(KeepOut(area));
        }

        foreach (var (body, area) in dots)
        {
            avoided.Add(body == own ? area.Inflated(MarkerRadius + Edge) : KeepOut(area));
        }
    }

    /// <summary>A screen pixel in the units of this layer, from its lower left corner.</summary>
    private Vector2 ToLayer(Vector2 pixel) => RectTransform.ScreenToLocal(pixel) - RectTransform.Rect.Min;

    private bool InPanel(Vector2 place)
    {
        foreach (var panel in areas.Areas)
        {
            if (panel.Inflated(spacing / 2f).Contains(place))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The manager places a marker by its anchor, which leaves the offset from there to this.</summary>
    private Vector2 AnchorOf(OffscreenIndicator marker) => marker.RectTransform.AnchorMin * RectTransform.Size;

    private void Gather()
    {
        shown.Clear();
        places.Clear();
        foreach (var marker in manager.indicators)
        {
            if (marker.SceneObject.ActiveSelf)
            {
                shown.Add(marker);
                places.Add(AnchorOf(marker));
            }
        }
    }

    private void Separate(int first, int second)
    {
        var gap = places[second] - places[first];
        var overlap = spacing - gap.Length();
        if (overlap <= 0f)
        {
            return;
        }

        // Markers in the very same place part across the way that they point.
        var away = gap.Length() > 0.01f ? gap.Normalized : shown[first].pivot.Right.XY;
        places[first] = WithinMargins(places[first] - away * (overlap / 2f));
        places[second] = WithinMargins(places[second] + away * (overlap / 2f));
    }

    /// <summary>
    /// Moves a marker off a panel. It steps in towards the middle along the way it already lies on, so that it still
    /// stands on the bearing from home, which the view is centred on while a launch is aimed: a player aims at a marker,
    /// and one moved along the rim would send the launch off by as much as it had moved. Only where that way would put
    /// it on another panel does it take the shortest way that stays within the margins, keeping to the rim unless the
    /// way along it is much the longer.
    /// </summary>
    private Vector2 OutOfPanels(Vector2 place) => AlongBearing(place) ?? AroundPanels(place);

    /// <summary>
    /// The place nearest to this one, on the line from the middle through it, that is clear of every panel; null if the
    /// line leaves one panel only for another, or if the middle itself is covered.
    /// </summary>
    private Vector2? AlongBearing(Vector2 place)
    {
        var middle = RectTransform.Size / 2f;
        var way = place - middle;
        foreach (var keepOut in avoided)
        {
            if (!keepOut.Contains(place))
            {
                continue;
            }

            var share = EntryAlong(keepOut, middle, way);
            var stepped = middle + way * share;
            return share > 0f && !InAnyKeepOut(stepped) ? stepped : null;
        }

        return place;
    }

    /// <summary>
    /// The share of the way from a point at which a line from it first enters a rectangle, less a little, so that the
    /// place it gives is just outside; 0 or below when the point is inside.
    /// </summary>
    private static float EntryAlong(Rect rect, Vector2 from, Vector2 way)
    {
        var entry = float.NegativeInfinity;
        for (var axis = 0; axis < 2; axis++)
        {
            var (start, step) = (from[axis], way[axis]);
            var (low, high) = (rect.Min[axis], rect.Max[axis]);
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < low || start >= high)
                {
                    return 1f;
                }

                continue;
            }

            entry = MathF.Max(entry, MathF.Min((low - start) / step, (high - start) / step));
        }

        return entry - Edge / MathF.Max(way.Length(), Edge);
    }

    private bool InAnyKeepOut(Vector2 place)
    {
        foreach (var keepOut in avoided)
        {
            if (keepOut.Contains(place))
            {
                return true;
            }
        }

        return false;
    }

    private Rect KeepOut(Rect panel) => panel.Inflated(spacing / 2f + Clearance);

    /// <summary>
    /// Moves a marker off a panel by the shortest way that stays within the margins. A marker on the rim keeps to it
    /// unless the way along it is much the longer: moved in towards the middle, it would stand among the panels and
    /// read as a marker of something on screen.
    /// </summary>
    private Vector2 AroundPanels(Vector2 place)
    {
        var size = RectTransform.Size;
        var (onSide, onTopOrBottom) =
            (IsOnRim(place.X, size.X, manager.margin.X), IsOnRim(place.Y, size.Y, manager.margin.Y));
        foreach (var keepOut in avoided)
        {
            if (!keepOut.Contains(place))
            {
                continue;
            }

            Span<(Vector2 Way, bool Inward)> ways =
            [
                (new(keepOut.XMin - Edge, place.Y), onSide && !onTopOrBottom),
                (new(keepOut.XMax, place.Y), onSide && !onTopOrBottom),
                (new(place.X, keepOut.YMin - Edge), onTopOrBottom && !onSide),
                (new(place.X, keepOut.YMax), onTopOrBottom && !onSide),
            ];
            var (best, shortest) = (place, float.PositiveInfinity);
            foreach (var (way, inward) in ways)
            {
                var cost = Vector2.Distance(way, place) * (inward ? InwardCost : 1f);
                if (cost < shortest && Vector2.Distance(WithinMargins(way), way) < Edge)
                {
                    (best, shortest) = (way, cost);
                }
            }

            place = best;
        }

        return place;
    }

    /// <summary>Whether a place along one axis lies on the rim that the margin draws across it.</summary>
    private static bool IsOnRim(float place, float size, float margin) => MathF.Min(place, size - place) < margin + Edge;

    private Vector2 WithinMargins(Vector2 place) =>
        Vector2.Clamp(place, manager.margin, RectTransform.Size - manager.margin);
}
