namespace Apsis.Game;

/// <summary>Lets the graphic on its object take hits only outside an inner rectangle.</summary>
public sealed class MarginOnlyRaycast : Component, IHitFilter
{
    public RectTransform? excludeRect;

    public bool IsHitLocationValid(Vector2 screenPoint, Camera? camera) =>
        excludeRect is null || !excludeRect.ContainsScreenPoint(screenPoint, camera);
}
