namespace Apsis.Platform;

/// <summary>Has a say in whether a pointer hits the graphics at and below its element.</summary>
public interface IHitFilter
{
    /// <param name="screenPoint">In pixels.</param>
    /// <param name="camera">Null under a canvas.</param>
    bool IsHitLocationValid(Vector2 screenPoint, Camera? camera);
}
