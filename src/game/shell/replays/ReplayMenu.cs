namespace Apsis.Game;

/// <summary>Lists the stored replays, newest first, and after them the cutscenes that have been seen.</summary>
public sealed class ReplayMenu : Component
{
    public required Template replayButtonTemplate;
    public required Template cutsceneButtonTemplate;
    public required LevelDataset levelDataset;
    public required Transform replayButtonParent;
    public required MultiStateButton showReplayButton;

    /// <summary>Fades the browser in. Its object is the browser.</summary>
    public required TweenBase tweenBackground;

    public required MusicManager musicManager;

    /// <summary>Starts the <see cref="sceneTransition"/>.</summary>
    public required Activable activable;

    /// <summary>Leads to the level scene, unless a cutscene is chosen.</summary>
    public required SceneTransition sceneTransition;

    /// <summary>Explains the browser on its first opening.</summary>
    public required Activable explainableFeature;

    /// <summary>Draws the eye to the browser until it has been explained.</summary>
    public required SceneObject explainableFeatureAlert;

    public string defaultSceneName = "";
    public string creditsSceneName = "";

    private bool isDirty;

    private static bool IsExplained => State.HasExplainedFeature(ExplainableFeature.ReplayMenu);

    private FadingPanel Panel => field ??= new FadingPanel(tweenBackground);

    public void Show(bool animate)
    {
        Panel.Show(animate);
        isDirty = false;
        if (!IsExplained)
        {
            explainableFeature.Activate();
            explainableFeatureAlert.SetActive(false);
        }
    }

    public void Hide()
    {
        Panel.Hide();
        SaveFavorites();
    }

    public void Play(Guid file)
    {
        State.ReplayId = file;
        Leave();
    }

    public void Play(CutsceneType cutsceneType)
    {
        State.Cutscene = cutsceneType;
        sceneTransition.sceneName = cutsceneType == CutsceneType.Credits ? creditsSceneName : defaultSceneName;
        Leave();
    }

    /// <summary>Notes that a favourite has changed, to be saved as the browser is left.</summary>
    public void MarkDirty() => isDirty = true;

    public string? GetLevelName(Guid levelId) =>
        levelDataset.TryGetIndex(levelId, out var number) ? LocalizationHelpers.GetMissionName(number) : null;

    protected override void HandleEnable() => Panel.Connect();

    protected override void HandleDisable()
    {
        Panel.Disconnect();
        SaveFavorites();
    }

    protected override void HandleStart()
    {
        if (State.ReplayCount < 1)
        {
            showReplayButton.buttonState.Value = PressButtonState.Hidden;
            return;
        }

        showReplayButton.buttonState.Value = PressButtonState.Disabled;
        explainableFeatureAlert.SetActive(!IsExplained);
        if (State.ShowReplay)
        {
            Show(animate: false);
        }

        Run(ListRoutine());
    }

    /// <summary>An album a frame, since a hundred take a while to read.</summary>
    private IEnumerator<Wait> ListRoutine()
    {
        foreach (var file in State.Replays.AsEnumerable().Reverse().ToArray())
        {
            AddButton(file);
            yield return Wait.NextFrame;
        }

        for (var cutscene = CutsceneType.Intro; cutscene <= CutsceneType.Epilogue; cutscene++)
        {
            if (State.HasExplainedFeature(ExplainableFeature.Cutscene + (int)cutscene))
            {
                var button = replayButtonParent.InstantiateChild<CutsceneButton>(cutsceneButtonTemplate);
                button.Initialize(cutscene);
                button.SceneObject.SetActive(true);
            }
        }
    }

    private void AddButton(Guid file)
    {
        var button = replayButtonParent.InstantiateChild<ReplayButton>(replayButtonTemplate);
        button.Initialize(file);
        button.SceneObject.SetActive(true);
        showReplayButton.buttonState.Value = PressButtonState.Enabled;
    }

    private void Leave()
    {
        musicManager.Deactivate();
        activable.Activate();
        SaveFavorites();
    }

    private void SaveFavorites()
    {
        if (isDirty)
        {
            isDirty = false;
            State.Save();
        }
    }
}
