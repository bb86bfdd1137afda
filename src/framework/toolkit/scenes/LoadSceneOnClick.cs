namespace Apsis.Framework;

/// <summary>Loads a scene for a button, at once or in the background.</summary>
public sealed class LoadSceneOnClick : Component
{
    /// <summary>Clicks are ignored while it is empty.</summary>
    public string sceneName = "";

    public LoadMode mode;
    public bool isAsync;

    /// <summary>Otherwise a background load waits for <see cref="Activate"/>.</summary>
    public bool activate = true;

    public Float progress = new();

    private SceneLoad? asyncOperation;

    public void OnClick()
    {
        if (string.IsNullOrEmpty(sceneName))
        {
            return;
        }

        if (!isAsync)
        {
            SceneLoader.Load(sceneName, mode);
        }
        else if (asyncOperation is null)
        {
            asyncOperation = SceneLoader.LoadInBackground(sceneName, mode);
            asyncOperation.AllowActivation = activate;
        }
    }

    public void Activate() => asyncOperation?.AllowActivation = true;

    protected override void HandleFrame()
    {
        if (asyncOperation is { } load)
        {
            progress.Value = load.Progress;
        }
    }
}
