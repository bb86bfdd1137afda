namespace Apsis.Game;

/// <summary>
/// Shows the selected level's medal. A click opens the results of a level that was won; a hold skips one that was not.
/// </summary>
public sealed class ScoreSummaryButton : Component
{
    public const int MaxSkips = 3;

    /// <summary>Scaled seconds for which a skipped level stays selected.</summary>
    private const float SkipPause = 0.6666667f;

    public required MenuStateManager menuStateManager;
    public required ScoreSummaryView scoreSummaryView;
    public required SpriteDictionary spriteDictionary;
    public required MultiStateButton multiStateButton;
    public required PlaySoundEffect playSoundEffect;

    /// <summary>Offered where a level can be skipped, until skipping has been explained.</summary>
    public required SceneObject explainableFeatureButton;

    public required Image image;

    /// <summary>Plays when another medal is shown.</summary>
    public required TweenBase tween;

    /// <summary>Stands in for the medal of a level that was won without one.</summary>
    public required Sprite sprite;

    /// <summary>The gauge that a hold fills.</summary>
    public required Image skipMask;

    /// <summary>Brings in its own object, which holds the icons of <see cref="skipsRemaining"/>.</summary>
    public required TweenBase tweenSkipsRemaining;

    public required AudioSource skipAudioSource;
    public required Image skipLock;
    public List<Image> skipsRemaining = [];

    /// <summary>Scaled seconds.</summary>
    public float holdToSkipTime = 1.5f;

    private Results? results;
    private LevelDefinition? levelDefinition;
    private Medal lastMedal;
    private Routine? holdSkipRoutineHandle;

    public static bool CanSkip(Guid level) => !ReasonsNotToSkip(level).Any();

    public void OnPress()
    {
        if (levelDefinition is null || results is not { winCount: < 1 })
        {
            return;
        }

        skipMask.SceneObject.SetActive(true);
        tweenSkipsRemaining.SceneObject.SetActive(true);
        tweenSkipsRemaining.Play(resetToBeginning: true, TweenBase.Direction.Forward);
        LightRemainingSkips();
        if (CanSkip(levelDefinition.id))
        {
            // The mouse and a key may both be holding the button.
            holdSkipRoutineHandle ??= Run(HoldSkipRoutine(levelDefinition.id));
            return;
        }

        foreach (var reason in ReasonsNotToSkip(levelDefinition.id))
        {
            Log.Info(reason);
        }
    }

    public void OnRelease()
    {
        holdSkipRoutineHandle?.Stop();
        holdSkipRoutineHandle = null;
        skipMask.SceneObject.SetActive(false);
        tweenSkipsRemaining.SceneObject.SetActive(false);
    }

    public void OnClick()
    {
        if (levelDefinition is not null && results is { winCount: > 0 })
        {
            playSoundEffect.Play();
            scoreSummaryView.Show(results, levelDefinition.ScoreType);
        }
    }

    protected override void HandleEnable() => menuStateManager.index.OnValueChanged += OnIndexChanged;

    protected override void HandleDisable() => menuStateManager.index.OnValueChanged -= OnIndexChanged;

    /// <summary>A lesson is not skipped until what it teaches has been explained.</summary>
    public static bool BlockedOnTutorial(Guid level) => !State.HasExplainedFeature(Helpers.GetTutorial(level));

    private static IEnumerable<string> ReasonsNotToSkip(Guid level)
    {
        (bool Applies, string Reason)[] rules =
        [
            (State.SkippedLevelCount >= MaxSkips, "All skips in use"),
            (State.IsSkipped(level), "Level already skipped"),
            (Helpers.IsFinalLevel(level), "Cannot skip final level"),
            (BlockedOnTutorial(level), "Must complete tutorial before skipping"),
        ];
        return rules.Where(rule => rule.Applies).Select(rule => rule.Reason);
    }

    private void OnIndexChanged(int value)
    {
        OnRelease();
        var id = menuStateManager.GetLevelId(value);
        if (id == Guid.Empty)
        {
            (levelDefinition, results) = (null, null);
            return;
        }

        levelDefinition = menuStateManager.levelDataset.GetLevel(id);
        results = State.GetResults(id);
        ShowMedal(results.medal, isWon: results.winCount > 0);
        ShowSkipping(id, isWon: results.winCount > 0);
    }

    private void ShowMedal(Medal medal, bool isWon)
    {
        image.Sprite = spriteDictionary.medalSprites[medal];
        image.OverrideSprite = isWon && medal == Medal.None ? sprite : null;
        if (medal != lastMedal && (isWon || medal != Medal.None))
        {
            tween.Play(resetToBeginning: true, TweenBase.Direction.Forward);
        }

        lastMedal = medal;
    }

    private void ShowSkipping(Guid level, bool isWon)
    {
        var isSkippable = !isWon && CanSkip(level);
        multiStateButton.buttonState.Value =
            isWon || isSkippable ? PressButtonState.Enabled : PressButtonState.Disabled;
        skipLock.Enabled = !isWon && (BlockedOnTutorial(level) || Helpers.IsFinalLevel(level));
        explainableFeatureButton.SetActive(isSkippable && !State.HasExplainedFeature(ExplainableFeature.Skip));
        if (State.IsSkipped(level))
        {
            skipMask.SceneObject.SetActive(true);
            skipMask.FillAmount = 1f;
        }
    }

    private void LightRemainingSkips()
    {
        foreach (var (place, icon) in skipsRemaining.Index())
        {
            icon.SetAlpha(place < skipsRemaining.Count - State.SkippedLevelCount ? 1f : 0.1f);
        }
    }

    private IEnumerator<Wait> HoldSkipRoutine(Guid level)
    {
        for (skipMask.FillAmount = 0f; skipMask.FillAmount < 1f; skipMask.FillAmount += Time.Delta / holdToSkipTime)
        {
            yield return Wait.NextFrame;
        }

        State.Skip(level, true);
        State.Save();
        Run(AnimateSkip());
        holdSkipRoutineHandle = null;
    }

    private IEnumerator<Wait> AnimateSkip()
    {
        var menu = menuStateManager;
        skipAudioSource.Play();
        multiStateButton.buttonState.Value = PressButtonState.Disabled;
        LightRemainingSkips();
        if (menu.maxValue.Value < menu.levelDataset.Count - 1)
        {
            menu.maxValue.Value++;
        }

        yield return Wait.Seconds(SkipPause);
        var next = menu.index.Value + 1;
        menu.Select(next);

        // A strip that was still moving may have taken the selection back.
        yield return Wait.NextFrame;
        menu.Select(next);
    }
}
