namespace Apsis.Platform;

public partial class Selectable
{
    /// <summary>How much more a step to the side counts than one straight ahead.</summary>
    private const float SidewaysCost = 3f;

    private static readonly List<Selectable> running = [];

    static Selectable() => Statics.OnReset(running.Clear);

    /// <summary>Whether the arrow keys can lead here.</summary>
    public bool IsNavigable { get; set; }

    /// <summary>
    /// Drawn as what the screen leads to, so that the keyboard starts here while nothing else is highlighted: Enter
    /// works it and the first arrow key moves on from it.
    /// </summary>
    public virtual bool IsDefault { get; set; }

    /// <summary>The reachable control nearest to the top left of the screen.</summary>
    internal static Selectable? FindFirst() => running
        .Where(static control => control.IsReachable())
        .MinBy(static control => control.RectTransform.WorldMin.X / SidewaysCost - control.RectTransform.WorldMax.Y);

    /// <summary>Of the reachable controls drawn as the screen's lead, the one nearest to the top left.</summary>
    internal static Selectable? FindDefault() => running
        .Where(static control => control.IsDefault && control.IsReachable())
        .MinBy(static control => control.RectTransform.WorldMin.X / SidewaysCost - control.RectTransform.WorldMax.Y);

    private Selectable? FindNeighbor(Vector2 direction)
    {
        var from = RectTransform.WorldRect;
        return running
            .Where(
                other => Vector2.Dot(Gap(from, other.RectTransform.WorldRect), direction) > 0f && other.IsReachable())
            .MinBy(other => Cost(from, other.RectTransform.WorldRect, direction));
    }

    /// <summary>The way from one rectangle to another; zero along an axis on which they overlap.</summary>
    private static Vector2 Gap(Rect from, Rect to)
    {
        // Shrunk a little, so that controls that touch still lie beyond each other.
        to = to.Inflated(-1f);
        return Vector2.Max(to.Min - from.Max, Vector2.Zero) + Vector2.Min(to.Max - from.Min, Vector2.Zero);
    }

    private static float Cost(Rect from, Rect to, Vector2 direction)
    {
        var weights = Vector2.Lerp(new Vector2(SidewaysCost), Vector2.One, Vector2.Abs(direction));
        return Vector2.Dot(Vector2.Abs(Gap(from, to)), weights) + Vector2.Distance(from.Center, to.Center) / 100f;
    }

    /// <summary>A control scrolled out of sight is reachable as long as its list is not covered.</summary>
    private bool IsReachable()
    {
        if (!IsNavigable || !IsInteractable)
        {
            return false;
        }

        var area = GetInParent<ScrollView>()?.RectTransform ?? RectTransform;
        return EventSystem.Raycast(area.WorldCenter.XY)?.Transform.IsWithin(area) == true;
    }
}
