/*
 * Finds the element under a screen point by walking the canvases from last to first, depth first,
 * and stopping at the first hit. At each node LetsThrough can rule out the whole subtree; then the
 * children are tried from last to first, and the node itself only if none of them is hit.
 */
namespace Apsis.Platform;

public static partial class EventSystem
{
    /// <summary>The topmost element with a graphic that takes hits at a screen point.</summary>
    public static SceneObject? Raycast(Vector2 screenPoint)
    {
        for (var i = Canvas.All.Count - 1; i >= 0; i--)
        {
            if (Raycast(Canvas.All[i].Transform, screenPoint) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private static SceneObject? Raycast(Transform node, Vector2 point)
    {
        if (!LetsThrough(node.SceneObject, point))
        {
            return null;
        }

        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.GetChild(i);
            // A child with a canvas of its own is skipped with its subtree, so it is hit only
            // through an entry in Canvas.All, where groups and filters above it are not asked.
            if (child.SceneObject.ActiveSelf && child.Get<Canvas>() is null && Raycast(child, point) is { } hit)
            {
                return hit;
            }
        }

        return IsHit(node.SceneObject, point) ? node.SceneObject : null;
    }

    private static bool LetsThrough(SceneObject element, Vector2 point)
    {
        foreach (var component in element.Components)
        {
            if (component is CanvasGroup { Enabled: true, BlocksRaycasts: false }
                || (component is { Enabled: true } and IHitFilter filter && !filter.IsHitLocationValid(point, null)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The rectangle is tested here and not on the way down, so a child that sticks out of its
    /// parent can still be hit.
    /// </summary>
    private static bool IsHit(SceneObject element, Vector2 point)
    {
        foreach (var component in element.Components)
        {
            if (component is Graphic { Enabled: true, RaycastTarget: true } graphic
                && element.RectTransform.ContainsScreenPoint(point)
                && graphic.IsHitLocationValid(point, null))
            {
                return true;
            }
        }

        return false;
    }
}
