namespace Apsis.Game;

/// <summary>
/// The door between its scene and one other: it covers the screen to leave for that scene, and uncovers it on coming
/// from there.
/// </summary>
public sealed class SceneTransitionAnimator : Component
{
    public required MusicManager musicManager;

    /// <summary>Forward they cover the screen. The next scene may appear once the first of them has finished.</summary>
    public required List<TweenBase> tweens;

    /// <summary>Without one, leaving is only an animation.</summary>
    public string sceneName = "";

    /// <summary>Of the load, from 0 to 1.</summary>
    public readonly Float progress = new();

    private SceneLoad? load;

    private TweenBase? Cover => tweens.Count > 0 ? tweens[0] : null;

    public void PlayOut()
    {
        musicManager.Deactivate();
        if (!string.IsNullOrEmpty(sceneName) && load is null)
        {
            load = SceneLoader.LoadInBackground(sceneName);
            load.AllowActivation = false;
            Run(WaitForSceneLoadRoutine());
        }

        // Last, because in a long frame the cover is complete at once, and must find the load there to let it in.
        Play(TweenBase.Direction.Forward);
    }

    protected override void HandleEnable()
    {
        SceneLoader.ActiveSceneChanged += OnActiveSceneChanged;
        Cover?.OnFinished += OnTweenFinished;
    }

    protected override void HandleDisable()
    {
        SceneLoader.ActiveSceneChanged -= OnActiveSceneChanged;
        Cover?.OnFinished -= OnTweenFinished;
    }

    protected override void HandleStart()
    {
        SceneObject.KeepAcrossLoads();
        if (SceneChangeManager.IsLastScene(sceneName))
        {
            PlayIn();
        }
    }

    protected override void HandleFrame()
    {
        if (load is not null)
        {
            progress.Value = load.Progress;
        }
    }

    private void PlayIn() => Play(TweenBase.Direction.Reverse);

    private void Play(TweenBase.Direction direction) =>
        tweens.ForEach(tween => tween.Play(resetToBeginning: true, direction));

    private void OnTweenFinished() => load?.AllowActivation = true;

    private void OnActiveSceneChanged(Scene previous, Scene next)
    {
        if (next != SceneObject.Scene)
        {
            // Destruction waits for the end of the frame, by which time a slow load would look like a failed one.
            StopRoutines();
            SceneObject.Destroy();
        }
    }

    /// <summary>Gets to its end only if the next scene is overdue.</summary>
    private IEnumerator<Wait> WaitForSceneLoadRoutine()
    {
        if (Cover is null)
        {
            yield break;
        }

        // A stall is not held against the load, which can only get on between frames.
        var patience = 2f * Cover.duration;
        for (var waited = 0f; waited < patience; waited += Math.Min(Time.RealDelta, Time.LongestFrame))
        {
            yield return Wait.NextFrame;
        }

        Log.Error($"Scene load did not complete in expected time {patience}s, forcing recovery");
        SceneLoader.Load(sceneName);
    }
}
