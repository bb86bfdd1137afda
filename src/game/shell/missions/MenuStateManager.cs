namespace Apsis.Game;

/// <summary>
/// The level-select menu: what is unlocked, what is selected, and the way into the level. Its indices count the
/// playable levels from 0.
/// </summary>
public sealed class MenuStateManager : BindableExtendedBehaviour
{
    public required LevelDataset levelDataset;
    public TweenRectSizeSlider tweenRectSizeSlider = null!;
    public LevelScroll levelScroll = null!;
    public MusicManager musicManager = null!;

    /// <summary>Each carries a <see cref="TweenTransformPseudoOrbit"/> that brings it in for its levels.</summary>
    public Dictionary<BodyType, SceneObject> bodies = [];

    public required string sceneToLoad;

    /// <summary>The scene that comes first when the final mission is played for the first time.</summary>
    public required string cutscene;

    /// <summary>Scaled seconds before the first selection is made.</summary>
    public float startupTime;

    /// <summary>Leaves <see cref="maxValue"/> as it is configured, whatever the player's progress.</summary>
    public bool debugMode = true;

    /// <summary>It starts outside the list, so that the first selection is a change.</summary>
    public readonly Int index = new(-1);

    /// <summary>The highest unlocked index.</summary>
    public readonly Int maxValue = new();

    public readonly Bool isPlayable = new();
    public readonly Bool hasLeft = new();
    public readonly Bool hasRight = new();
    public readonly ObservableTutorialCompletionState tutorialState = new(TutorialCompletionState.None);

    private readonly List<Guid> indexToLevelMap = [];
    private readonly Dictionary<Guid, TutorialCompletionState> tutorialStates = [];
    private Routine? routineHandle;

    public Guid LevelId => GetLevelId(index.Value);

    private int UnlockedCount => Math.Min(maxValue.Value + 1, indexToLevelMap.Count);

    /// <summary>Empty for an index that is locked or outside the list.</summary>
    public Guid GetLevelId(int index) => IsValid(index) ? indexToLevelMap[index] : Guid.Empty;

    public void MoveRight() => Select(index.Value + 1);

    public void MoveLeft() => Select(index.Value - 1);

    /// <summary>Selects a level if it is unlocked.</summary>
    public void Select(int target)
    {
        if (IsValid(target))
        {
            index.Value = target;
        }
    }

    public void Play()
    {
        (State.ReplayId, State.Recap) = (null, null);
        if (routineHandle is not null || !IsValid(index.Value))
        {
            return;
        }

        musicManager.Deactivate();
        if (tutorialStates[LevelId] == TutorialCompletionState.Override)
        {
            State.WithoutSaving(() => State.MarkFeatureExplained(Helpers.GetTutorial(LevelId), false));
        }

        if (State.IsFinalLevel && !State.HasExplainedFeature(ExplainableFeature.Finale))
        {
            (State.Cutscene, sceneToLoad) = (CutsceneType.Finale, cutscene);
        }

        routineHandle = Run(WaitForSceneLoadRoutine());
    }

    /// <summary>Asks for the selected level's finished lesson again, or takes the request back.</summary>
    public void ToggleTutorialState()
    {
        if (tutorialStates.TryGetValue(LevelId, out var state))
        {
            tutorialState.Value = tutorialStates[LevelId] = state switch
            {
                TutorialCompletionState.Complete => TutorialCompletionState.Override,
                TutorialCompletionState.Override => TutorialCompletionState.Complete,
                _ => state,
            };
        }
    }

    /// <summary>Fits the strip to the levels that are unlocked, and stays on the same panel.</summary>
    public void Resize()
    {
        var snap = levelScroll.scrollSnap;
        var shown = snap.Index;
        snap.Enabled = false;
        levelScroll.Resize(UnlockedCount);
        snap.Index = shown;
        snap.Enabled = true;
    }

    /// <summary>The bodies are only scenery, so a tap on one selects nothing.</summary>
    public void OnClick(BodyType bodyType)
    {
    }

    protected override void HandleCreate() => tweenRectSizeSlider.rectSizeSlider.Resize(0f);

    protected override void HandleStart()
    {
        if (!debugMode)
        {
            var passed = levelDataset.Levels.Take(levelDataset.MaxLevel + 1).Count(level => level.isPlayable);
            maxValue.Value = Math.Min(passed, levelDataset.Count - 1);
        }

        foreach (var level in levelDataset.Levels.Where(level => level.isPlayable))
        {
            indexToLevelMap.Add(level.id);
            tutorialStates.Add(level.id, StateOfLesson(Helpers.GetTutorial(level.id)));
        }

        State.LatestIntro = Guid.Empty;
        levelScroll.Initialize(UnlockedCount);
        Run(Open(TakeOpeningIndex()));
    }

    private static TutorialCompletionState StateOfLesson(ExplainableFeature lesson) =>
        lesson == ExplainableFeature.None ? TutorialCompletionState.None
        : State.HasExplainedFeature(lesson) ? TutorialCompletionState.Complete
        : TutorialCompletionState.Incomplete;

    private bool IsValid(int candidate) => candidate >= 0 && candidate < UnlockedCount;

    /// <summary>
    /// The level just played or the one after it; else the newest, unless it is the last. A level played while still
    /// locked, as one named on the command line can be, gives way to the newest unlocked, so that the menu never opens
    /// on a level it cannot start.
    /// </summary>
    private int TakeOpeningIndex()
    {
        var played = indexToLevelMap.IndexOf(State.LevelId);
        if (played < 0)
        {
            return maxValue.Value > 0 && maxValue.Value < levelDataset.Count - 1 ? maxValue.Value : 0;
        }

        var movesOn = State.RequestNextLevel && played < maxValue.Value;
        State.RequestNextLevel = false;
        return Math.Min(movesOn ? played + 1 : played, maxValue.Value);
    }

    private IEnumerator<Wait> Open(int openingIndex)
    {
        yield return Wait.Seconds(startupTime);
        index.Value = openingIndex;
    }

    private void OnIndexChanged(int value)
    {
        if (IsValid(value))
        {
            State.LevelId = indexToLevelMap[value];
            ShowBodies(levelDataset.GetLevel(State.LevelId)!);
            tutorialState.Value = tutorialStates[State.LevelId];
        }

        hasLeft.Value = IsValid(value - 1);
        hasRight.Value = IsValid(value + 1);
        isPlayable.Value = IsValid(value);
    }

    private void ShowBodies(LevelDefinition level)
    {
        foreach (var (type, body) in bodies)
        {
            var isPresent = level.bodies.Exists(definition => definition.bodyType == type);
            body.Require<TweenTransformPseudoOrbit>()
                .Play(resetToBeginning: false, isPresent ? TweenBase.Direction.Reverse : TweenBase.Direction.Forward);
        }
    }

    private IEnumerator<Wait> WaitForSceneLoadRoutine()
    {
        var load = SceneLoader.LoadInBackground(sceneToLoad);
        load.AllowActivation = false;
        yield return Wait.Until(() => load.Progress >= SceneLoad.Ready);
        load.AllowActivation = true;
    }

    public sealed class ObservableTutorialCompletionState(TutorialCompletionState value)
        : ObservableEnum<TutorialCompletionState>(value);
}
