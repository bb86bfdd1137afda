namespace Apsis.Framework;

/// <summary>
/// A loading screen that covers the old scene, loads the next while it holds, and leaves over the new one.
/// </summary>
public sealed class SceneTransition : Component
{
    public required ActivableAnimation animation;
    public string sceneName = "";

    /// <summary>From 0 to 1.</summary>
    public Float progress = new();

    private SceneLoad? asyncOperation;
    private double startTime;

    protected override void HandleEnable()
    {
        SceneLoader.ActiveSceneChanged += OnActiveSceneChanged;
        animation.OnPaused += OnScreenCovered;
    }

    protected override void HandleDisable()
    {
        SceneLoader.ActiveSceneChanged -= OnActiveSceneChanged;
        animation.OnPaused -= OnScreenCovered;
    }

    protected override void HandleStart()
    {
        SceneObject.KeepAcrossLoads();
        animation.SceneObject.SetActive(true);
        startTime = Time.RealNow;
    }

    protected override void HandleFrame()
    {
        if (asyncOperation is { } load)
        {
            progress.Value = load.Progress;
            load.AllowActivation |= load.Progress >= SceneLoad.Ready;
        }
    }

    private void OnScreenCovered()
    {
        if (!string.IsNullOrEmpty(sceneName) && asyncOperation is null)
        {
            asyncOperation = SceneLoader.LoadInBackground(sceneName);
            asyncOperation.AllowActivation = false;
        }
    }

    private void OnActiveSceneChanged(Scene previous, Scene next)
    {
        // A transition that wakes with its scene hears of that scene's own arrival.
        if (SceneObject.Scene == next)
        {
            return;
        }

        Log.Info($"loading complete in {(float)(Time.RealNow - startTime)}s");
        animation.Deactivate();
    }
}
