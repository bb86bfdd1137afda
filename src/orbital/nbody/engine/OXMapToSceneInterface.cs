namespace Apsis.Orbital;

/// <summary>A scene's own mapping between the engine's positions and the scene's.</summary>
public interface OXMapToSceneInterface
{
    Vector3 MapToScene(Vector3 position);

    Vector3 UnmapFromScene(Vector3 position);
}
