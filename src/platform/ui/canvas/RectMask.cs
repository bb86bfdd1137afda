namespace Apsis.Platform;

/// <summary>Confines the drawing and the hit areas of its element's children to the element's rectangle.</summary>
public sealed class RectMask : Component, IHitFilter
{
    public bool IsHitLocationValid(Vector2 screenPoint, Camera? camera) =>
        RectTransform.ContainsScreenPoint(screenPoint, camera);
}
