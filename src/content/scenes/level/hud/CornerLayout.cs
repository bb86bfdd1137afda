namespace Apsis.Content;

/// <summary>Lines elements up from the bottom corner that their group has been moved to, inward.</summary>
public sealed class CornerLayout : Component
{
    public required SceneObject[] items;

    /// <summary>From one item to the next, in canvas units.</summary>
    public float step;

    /// <summary>Room left beneath the items.</summary>
    public float lift;

    private Transform? corner;

    protected override void HandleFrame()
    {
        if (corner == Transform.Parent)
        {
            return;
        }

        corner = Transform.Parent!;
        var anchor = corner.RectTransform.Pivot.X > 0.5f ? Anchor.LowerRight : Anchor.LowerLeft;
        foreach (var (index, item) in items.Index())
        {
            item.Anchored(anchor, index * step, lift);
        }
    }
}
