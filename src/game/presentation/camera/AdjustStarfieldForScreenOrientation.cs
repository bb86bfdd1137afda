/*
 * Scales both star radii by the screen's aspect, capped at 1: an aspect of 0.5 halves them, 1.6
 * leaves them unchanged.
 */
namespace Apsis.Game;

/// <summary>Shrinks the stars on a portrait screen.</summary>
public sealed class AdjustStarfieldForScreenOrientation : SafeAreaListener
{
    public required Starfield starfield;

    private Vector2? baseRadii;

    protected override void ApplySafeArea()
    {
        // Captured once, so repeated calls don't compound the scaling.
        baseRadii ??= new Vector2(starfield.MinStarRadius, starfield.MaxStarRadius);
        var radii = baseRadii.Value * Scalar.Clamp01(Helpers.ScreenAspect);
        starfield.MinStarRadius = radii.X;
        starfield.MaxStarRadius = radii.Y;
    }
}
