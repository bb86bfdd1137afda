namespace Apsis.Game;

/// <summary>An image that takes hits only within half its width of its pivot.</summary>
public sealed class CircleTouchTarget : Image
{
    public override bool IsHitLocationValid(Vector2 screenPoint, Camera? camera) =>
        RectTransform.ContainsScreenPoint(screenPoint, camera)
        && RectTransform.ScreenToLocal(screenPoint, camera).Length() <= RectTransform.Rect.Width / 2f;
}
