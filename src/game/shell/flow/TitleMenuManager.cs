namespace Apsis.Game;

/// <summary>Counts the launch, and leaves the title behind a ping: for the intro, until that has been seen.</summary>
public sealed class TitleMenuManager : Component
{
    public bool showInitialPing = true;

    /// <summary>Shown as the load begins.</summary>
    public required SceneObject initialPing;

    /// <summary>Shown when the load is ready. The next scene waits for its sound and its tween to end.</summary>
    public required SceneObject mainPing;

    public required AudioSource mainPingAudioSource;
    public required TweenBase mainPingTween;
    public required RememberAnchor rememberAnchor;
    public required string sceneToLoad;
    public required string cutscene;

    private bool knowsNextScene;
    private Routine? loadRoutine;

    /// <summary>Only the first call counts.</summary>
    public void Load() => loadRoutine ??= Run(WaitForSceneLoadRoutine());

    protected override void HandleStart() => Run(Arrive());

    /// <summary>Saves only after every start hook, so that an old save file has been migrated first.</summary>
    private IEnumerator<Wait> Arrive()
    {
        yield return Wait.EndOfFrame;
        if (!State.HasExplainedFeature(ExplainableFeature.Intro))
        {
            (State.Cutscene, sceneToLoad) = (CutsceneType.Intro, cutscene);
        }

        knowsNextScene = true;
        State.GameLaunchCount++;
    }

    private IEnumerator<Wait> WaitForSceneLoadRoutine()
    {
        while (!knowsNextScene)
        {
            yield return Wait.NextFrame;
        }

        var load = SceneLoader.LoadInBackground(sceneToLoad);
        load.AllowActivation = false;
        if (showInitialPing)
        {
            initialPing.SetActive(true);
        }

        yield return Wait.Until(() => load.Progress >= SceneLoad.Ready);
        mainPing.SetActive(true);

        // The tween sets off in its start hook, in the next frame.
        yield return Wait.NextFrame;
        yield return Wait.While(() => mainPingAudioSource.IsPlaying || mainPingTween.state == TweenBase.State.Tweening);
        rememberAnchor.Save();
        load.AllowActivation = true;
    }
}
