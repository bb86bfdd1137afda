namespace Apsis.Game;

/// <summary>
/// Takes over when a level ends: it records the result and the replay, saves once and shows the results.
/// </summary>
public sealed class GameOverManager : Component
{
    public GameStateManager gameStateManager = null!;
    public GameOverView gameOverView = null!;

    /// <summary>Seconds from the end of the level to its results.</summary>
    public float delay;

    private Guid currentReplayFile;
    private Routine? routineHandle;

    /// <summary>What the results panel shows, once it does.</summary>
    public ResultsRecap? Shown { get; private set; }

    /// <summary>
    /// Deletes the oldest replays beyond the limit. Favourites count toward it but are never deleted.
    /// </summary>
    public static void PruneReplays()
    {
        var allowance = Constants.MaxReplayCount - State.FavoriteCount;
        var newestFirst = State.Replays.FindAll(file => !State.IsFavorite(file));
        newestFirst.Reverse();
        foreach (var file in newestFirst.Skip(allowance))
        {
            Log.Info(
                $"Replay count {State.ReplayCount} ({State.ReplayCount - State.FavoriteCount} unfavorited) exceeds "
                     + $"threshold {Constants.MaxReplayCount} ({allowance} unfavorited), deleting {file}");
            State.DeleteReplay(file);
        }
    }

    /// <summary>The replay that this level's win has left, if any.</summary>
    public bool TryGetReplay(out Guid file) => (file = currentReplayFile) != Guid.Empty;

    /// <summary>The end returns to none when the player carries on after a win.</summary>
    public void OnGameEndChanged(GameEnd value)
    {
        if (value != GameEnd.None && gameStateManager.Recalled is { } recap)
        {
            ShowAgain(recap);
            return;
        }

        if (value != GameEnd.None)
        {
            routineHandle = Run(GameOverRoutine());
            return;
        }

        gameOverView.SceneObject.SetActive(false);
        gameStateManager.IsShowingResults = false;
        routineHandle?.Stop();
        routineHandle = null;
    }

    protected override void HandleEnable()
    {
        gameStateManager.gameEnd.OnValueChanged += OnGameEndChanged;
        OnGameEndChanged(gameStateManager.gameEnd.Value);
    }

    protected override void HandleDisable() => gameStateManager.gameEnd.OnValueChanged -= OnGameEndChanged;

    private IEnumerator<Wait> GameOverRoutine()
    {
        var album = BuildAlbum();
        if (gameStateManager.gameEnd.Value == GameEnd.Win && State.IsFinalLevel)
        {
            yield return Wait.Seconds(delay * 0.5f);
            BidFarewell();
            yield return Wait.Seconds(delay * 0.5f);
        }

        yield return Wait.Seconds(delay);
        if (gameStateManager.gameEnd.Value != GameEnd.None)
        {
            Conclude(gameStateManager, album);
        }
    }

    private Album BuildAlbum() => new()
    {
        dateTime = Application.WallClock,
        context = State.LevelId,
        replays =
        [
            .. gameStateManager.activeProbes
                .Select(probe => probe.Get<ReplayRecorder>()?.GetReplay(probe.ReplayCutoffTime))
                .Concat(gameStateManager.flightsInTransit.Select(flight => flight.HeardBy(gameStateManager)))
                .OfType<Replay>()
                .Where(replay => replay.data.Count > 0),
        ],
    };

    private void BidFarewell()
    {
        if (LocalizationHelpers.TryTranslate("Menu/Game/Popup/Godspeed", out var text))
        {
            gameStateManager.overlayEffectManager.SpawnTextPopup(
                text.AsCaption(StringCase.Lower), OverlayEffectManager.TextType.Special, true, 2f);
        }
    }

    private void Conclude(GameStateManager level, Album album)
    {
        State.automaticallySaveChanges = false;
        currentReplayFile = Guid.Empty;
        var records = NewRecord.None;
        if (level.gameEnd.Value == GameEnd.Win)
        {
            records = RecordWin(level);
            Store(album);
        }
        else
        {
            State.RecordLoss(State.LevelId);
        }

        // The line that says what befell the flight would run across the panel's heading: the panel keeps it instead.
        var news = level.overlayEffectManager.TakeAlert();
        news = level.DecisiveLoss ?? news;
        Shown = Summarize(level, records);
        level.IsShowingResults = true;
        gameOverView.Show(
            Shown.GameEnd, Shown.Score, Shown.ScoreTarget, Shown.Medal, Shown.CollectableCount, records,
            Shown.ScoreType, hasReplay: TryGetReplay(out _), news);
        State.automaticallySaveChanges = true;
        State.Save();
    }

    private ResultsRecap Summarize(GameStateManager level, NewRecord records) => new(
        State.LevelId,
        level.gameEnd.Value,
        level.score.Value,
        level.scoreTarget,
        level.medal.Value,
        level.collectableCount.Value,
        records,
        level.scoreType.Value,
        [.. level.targets.Index().Where(each => level.completedTargets.Contains(each.Item)).Select(each => each.Index)],
        level.HasReceivedTransmission,
        currentReplayFile);

    /// <summary>The results as they were first shown, with nothing recorded, saved or sounded again.</summary>
    private void ShowAgain(ResultsRecap recap)
    {
        Shown = recap;
        gameStateManager.IsShowingResults = true;
        currentReplayFile = State.Replays.Contains(recap.ReplayFile) ? recap.ReplayFile : Guid.Empty;
        gameOverView.ShowAgain(recap, hasReplay: TryGetReplay(out _));
    }

    private static NewRecord RecordWin(GameStateManager level)
    {
        if (State.IsSkipped(State.LevelId))
        {
            State.Skip(State.LevelId, false);
        }

        return State.RecordWin(State.LevelId, level.score.Value, level.medal.Value, level.collectableCount.Value);
    }

    private void Store(Album album)
    {
        if (album.replays.Count == 0)
        {
            return;
        }

        var file = State.SaveReplay(album);
        PruneReplays();

        // With every place taken by a favourite, the new replay is the first to go.
        currentReplayFile = State.Replays.Contains(file) ? file : Guid.Empty;
    }
}
