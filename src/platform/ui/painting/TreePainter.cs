/*
 * Walks a tree depth first, drawing a node's own graphics before its children, so that children
 * land on top. PaintRoot starts with the alpha inherited from above the root and the whole screen
 * as the visible area; Paint and PaintChildren then call each other and hand both values down.
 */
namespace Apsis.Platform;

/// <summary>Paints a tree of elements, parents first, through a camera or else straight onto the screen.</summary>
internal readonly struct TreePainter(IPainter painter, Camera? camera)
{
    public void PaintRoot(Transform root) => Paint(root, InheritedAlpha(root.Parent), new Rect(default, Screen.Size));

    private static float InheritedAlpha(Transform? node) =>
        node is null ? 1f : AlphaOf(node) * InheritedAlpha(node.Parent);

    private static float AlphaOf(Transform node) =>
        node.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1f;

    /// <summary>Errs towards drawing: it tests the circle round the graphic, which holds at any rotation.</summary>
    private static bool IsInView(Graphic graphic, in Matrix3x2 toScreen, Rect visible)
    {
        var area = graphic.PaintedArea;
        // Half the diagonal in screen pixels: an area of 60 by 80 units at scale 2 reaches 100.
        var reach = Vector2.TransformNormal(area.Size / 2f, toScreen).Length();
        return visible.Inflated(reach).Contains(Vector2.Transform(area.Center, toScreen));
    }

    private void Paint(Transform node, float alpha, Rect visible)
    {
        alpha *= AlphaOf(node);
        var toScreen = RectTransform.Flatten(node.LocalToWorld);
        if (alpha <= 0f || (camera is not null && !WorldCanvas.TryProject(node, camera, out toScreen)))
        {
            return;
        }

        foreach (var component in node.SceneObject.Components)
        {
            if (component is Graphic { Enabled: true } graphic && IsInView(graphic, toScreen, visible))
            {
                graphic.Paint(painter, toScreen, alpha);
            }
        }

        if (node.Get<RectMask>() is { Enabled: true })
        {
            painter.Transform = toScreen;
            painter.PushClip(node.RectTransform.Rect);
            // Without a camera, world units are screen pixels, so the mask's world rectangle can
            // serve to skip hidden children; through a camera the screen's area stays.
            PaintChildren(node, alpha, camera is null ? node.RectTransform.WorldRect : visible);
            painter.PopClip();
        }
        else
        {
            PaintChildren(node, alpha, visible);
        }
    }

    private void PaintChildren(Transform node, float alpha, Rect visible)
    {
        foreach (var child in node.Children)
        {
            // A nested canvas, or a world label seen through a camera, is skipped with all below
            // it and is drawn only when given to PaintRoot itself.
            var isRoot = camera is null ? child.Get<Canvas>() is not null : child.Get<WorldLabel>() is not null;
            if (child.SceneObject.ActiveSelf && !isRoot)
            {
                Paint(child, alpha, visible);
            }
        }
    }
}
