namespace Apsis.Content;

/// <summary>
/// Where the HUD has something on show, as a few rectangles: what each visible graphic covers, merged wherever a marker
/// could not pass between two of them. They are read from the live layout, so hidden buttons, fades, a text of another
/// length and controls moved to the other hand all count as they stand. The graphics of one root merge into the box
/// round them; those of different roots, such as a corner's panel and a line across the view below it, are only
/// bridged where they come close, for the box round both would cover the open rim between them.
/// </summary>
/// <param name="early">Whether a panel that is still fading in counts as it will stand, rather than as it shows now.</param>
internal sealed class PanelAreas(RectTransform space, RectTransform[] roots, bool early = false)
{
    /// <summary>A fainter graphic is as good as gone.</summary>
    private const float Visible = 0.05f;

    private readonly List<int> starts = [];

    private float passage;

    /// <summary>In the units of the space, from its lower left corner.</summary>
    public List<Rect> Areas { get; } = [];

    /// <param name="gap">The narrowest gap between graphics that is kept open, in the units of the space.</param>
    public void Gather(float gap)
    {
        passage = gap;
        Areas.Clear();
        starts.Clear();
        foreach (var root in roots)
        {
            starts.Add(Areas.Count);
            Visit(root, 1f, starts[^1]);
            Merge(starts[^1]);
        }

        Bridge();
    }

    private static bool AreWithin(Rect a, Rect b, float gap) =>
        a.XMin - gap < b.XMax && b.XMin - gap < a.XMax && a.YMin - gap < b.YMax && b.YMin - gap < a.YMax;

    private static Rect Union(Rect a, Rect b) =>
        Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private void Visit(Transform node, float alpha, int first)
    {
        var element = node.SceneObject;
        if (!element.ActiveSelf || (alpha *= early ? 1f : element.Get<CanvasGroup>()?.Alpha ?? 1f) < Visible)
        {
            return;
        }

        if (element.Get<Graphic>() is { Enabled: true } graphic
            && alpha * graphic.Color.A * graphic.Tint.A >= Visible
            && InSpace(node.RectTransform) is { Width: > 1f, Height: > 1f } area)
        {
            // A graphic mostly lies on or beside the one before it, as an icon on its button.
            if (Areas.Count > first && AreWithin(Areas[^1], area, passage))
            {
                Areas[^1] = Union(Areas[^1], area);
            }
            else
            {
                Areas.Add(area);
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            Visit(node.GetChild(i), alpha, first);
        }
    }

    private Rect InSpace(RectTransform rect)
    {
        var origin = space.Rect.Min;
        var (a, b) = (space.InverseTransformPoint(rect.WorldMin).XY, space.InverseTransformPoint(rect.WorldMax).XY);
        return Rect.FromCorners(Vector2.Min(a, b) - origin, Vector2.Max(a, b) - origin);
    }

    /// <summary>Merges the areas from the first onward, all of one root.</summary>
    private void Merge(int first)
    {
        for (var i = first; i < Areas.Count - 1; i++)
        {
            for (var j = i + 1; j < Areas.Count; j++)
            {
                if (AreWithin(Areas[i], Areas[j], passage))
                {
                    // The grown area may now reach those passed over already, so the search begins again.
                    Areas[i] = Union(Areas[i], Areas[j]);
                    Areas.RemoveAt(j);
                    i = first - 1;
                    break;
                }
            }
        }
    }

    /// <summary>Fills the gap between two areas of different roots that a marker could not pass through.</summary>
    private void Bridge()
    {
        var count = Areas.Count;
        for (var i = 0; i < count; i++)
        {
            for (var j = i + 1; j < count; j++)
            {
                if (RootOf(i) != RootOf(j) && AreWithin(Areas[i], Areas[j], passage))
                {
                    // Between their near sides, across what the two share; where they overlap, that is the overlap.
                    var (near, far) = (Vector2.Max(Areas[i].Min, Areas[j].Min), Vector2.Min(Areas[i].Max, Areas[j].Max));
                    Areas.Add(Rect.FromCorners(Vector2.Min(near, far), Vector2.Max(near, far)));
                }
            }
        }
    }

    private int RootOf(int area)
    {
        var root = starts.Count - 1;
        while (starts[root] > area)
        {
            root--;
        }

        return root;
    }
}
