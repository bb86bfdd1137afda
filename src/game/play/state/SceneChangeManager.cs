/*
 * While enabled, it moves the current scene's name into lastScene at each change of the active
 * scene, so two changes must be heard before lastScene gets a name.
 */
namespace Apsis.Game;

/// <summary>Remembers which scene the player came from.</summary>
[Global]
public sealed class SceneChangeManager : SingletonBehaviour<SceneChangeManager>
{
    public string? lastScene;
    public string? currentScene;

    /// <summary>
    /// A null name matches as long as no earlier scene is known.
    /// </summary>
    public static bool IsLastScene(string? name) => name == instance.OrNull?.lastScene;

    protected override void HandleEnable() => SceneLoader.ActiveSceneChanged += OnActiveSceneChanged;

    protected override void HandleDisable() => SceneLoader.ActiveSceneChanged -= OnActiveSceneChanged;

    private void OnActiveSceneChanged(Scene previous, Scene next) =>
        (lastScene, currentScene) = (currentScene, next.Name);
}
