namespace Apsis.Orbital;

/// <summary>Hears of every change to the world that a remote copy of it could not work out for itself.</summary>
public interface OXMultiplayerInterface
{
    void AddedBody(SceneObject sceneObject, NBody nbody);

    void RemovedBody(SceneObject sceneObject);

    void OrbitChanged(NBody nbody, OrbitUniversal orbit);

    void StateChanged(NBody nbody);
}
