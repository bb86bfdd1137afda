/*
 * Drives two pairs of vectors from one eased position, so both anchor corners move in step; that
 * is why it keeps its own ends.
 */
namespace Apsis.Framework;

/// <summary>Moves the anchors of its own element.</summary>
public sealed class TweenAnchors : TweenBase
{
    public Vector2 minFrom;
    public Vector2 maxFrom;
    public Vector2 minTo;
    public Vector2 maxTo;

    public void Tween(
        Vector2 startMin, Vector2 startMax, Vector2 endMin, Vector2 endMax, bool resetToBeginning, Direction direction)
    {
        (minFrom, maxFrom, minTo, maxTo) = (startMin, startMax, endMin, endMax);
        // Comes after the ends are stored, since it may sample them at once.
        Play(resetToBeginning, direction);
    }

    protected override void Tween(float t)
    {
        RectTransform.AnchorMin = Helpers.Lerp(minFrom, minTo, t);
        RectTransform.AnchorMax = Helpers.Lerp(maxFrom, maxTo, t);
    }
}
