namespace Apsis.Game;

/// <summary>Points a transition elsewhere when the player has come from a certain scene.</summary>
public sealed class ConfigureSceneToLoad : Component
{
    public required SceneTransitionAnimator sceneTransition;
    public required string changeSceneOnPredecessor;
    public required string alternateScene;

    protected override void HandleStart()
    {
        if (SceneChangeManager.IsLastScene(changeSceneOnPredecessor))
        {
            sceneTransition.sceneName = alternateScene;
        }
    }
}
