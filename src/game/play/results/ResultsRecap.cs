namespace Apsis.Game;

/// <summary>
/// All that a level's results showed, so that the level scene can open on them again, as they were, after the replay
/// of that win: without recording, saving or sounding anything a second time.
/// </summary>
/// <param name="MetTargets">Indices into the level's targets of those that were met.</param>
/// <param name="ReplayFile">The replay that the results offered.</param>
public sealed record ResultsRecap(
    Guid LevelId,
    GameEnd GameEnd,
    float Score,
    float ScoreTarget,
    Medal Medal,
    int CollectableCount,
    NewRecord NewRecords,
    ScoreType ScoreType,
    IReadOnlyList<int> MetTargets,
    bool HasReceivedTransmission,
    Guid ReplayFile);
