namespace Apsis.Platform;

/// <summary>How a light spreads. Directional and spot lights shine along their transform's forward axis.</summary>
public enum LightType
{
    Directional,
    Point,
    Spot,
}
