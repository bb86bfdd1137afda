/*
 * Reloads the active scene by handing its name back to the scene loader.
 */
namespace Apsis.Framework;

/// <summary>Shorthands for loading scenes.</summary>
public static class SceneHelpers
{
    public static void ReloadCurrentScene(LoadMode mode = LoadMode.Single) =>
        SceneLoader.Load(SceneLoader.ActiveScene.Name, mode);
}
