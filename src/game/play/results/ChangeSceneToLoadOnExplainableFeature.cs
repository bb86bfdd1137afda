namespace Apsis.Game;

/// <summary>After the first win of the final level, leads from the results to the credits.</summary>
public sealed class ChangeSceneToLoadOnExplainableFeature : Component
{
    public required GameStateManager gameStateManager;
    public required LoadSceneOnClick loadSceneOnClick;
    public required string sceneToLoad;

    protected override void HandleStart()
    {
        if (gameStateManager.gameEnd.Value == GameEnd.Win
            && State.IsFinalLevel
            && !State.HasExplainedFeature(ExplainableFeature.Credits))
        {
            State.Cutscene = CutsceneType.Credits;
            loadSceneOnClick.sceneName = sceneToLoad;
        }
    }
}
