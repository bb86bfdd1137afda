namespace Apsis.Game;

/// <summary>
/// Everything that outlives a scene: the saved progress and settings, and the values that scenes hand on.
/// </summary>
public static partial class State
{
    private const string LaunchCountKey = "Launch Count";
    private const string VersionKey = "Serialized Version";
    private const string RocketTypeKey = "Rocket Type";

    /// <summary>Switch this off to write several values with one <see cref="Save"/>.</summary>
    public static bool automaticallySaveChanges = true;

    /// <summary>The level to play, or the one just played.</summary>
    public static Guid LevelId;

    /// <summary>The level whose intro was shown last, so that a restart skips it.</summary>
    public static Guid LatestIntro;

    /// <summary>The replay that the level scene is to show in place of a level.</summary>
    public static Guid? ReplayId;

    public static bool RequestNextLevel;

    /// <summary><see cref="ReplayId"/> names the replay of the level just played.</summary>
    public static bool IsNewReplay;

    /// <summary>A skipped level has just been won, so its skip is available again.</summary>
    public static bool SkipReturned;

    public static CutsceneType Cutscene;

    /// <summary>
    /// The results from which the replay of <see cref="ReplayId"/> was opened, to be shown again when it is left.
    /// </summary>
    public static ResultsRecap? Recap;

    static State() => Statics.OnReset(() =>
    {
        Reset();
        DropDirectories();
        RequestNextLevel = IsNewReplay = SkipReturned = false;
        automaticallySaveChanges = true;
    });

    public static bool ShowReplay => ReplayId.HasValue;

    public static bool IsFinalLevel => Helpers.IsFinalLevel(LevelId);

    /// <summary>How often the title menu has started.</summary>
    public static int GameLaunchCount
    {
        get => SaveData.GetInt(LaunchCountKey, 0);
        set
        {
            SaveData.SetInt(LaunchCountKey, value);
            SaveAutomatically();
        }
    }

    /// <summary>The version of the game that last wrote the save file.</summary>
    public static int SerializedVersion
    {
        get => SaveData.GetInt(VersionKey, 0);
        set
        {
            SaveData.SetInt(VersionKey, value);
            SaveAutomatically();
        }
    }

    public static Rocket.Type RocketType
    {
        get => SaveData.GetEnum(RocketTypeKey, Rocket.Type.A);
        set
        {
            SaveData.SetEnum(RocketTypeKey, value);
            SaveAutomatically();
        }
    }

    /// <summary>
    /// Writes the whole store to the save file. If the disk refuses, that is logged and announced with a
    /// <see cref="SaveFailedEvent"/>, and play goes on: the store stays in memory for the next save.
    /// </summary>
    public static void Save()
    {
        SaveData.SetObject(ReplayDirectory, DirectoryKey);
        SaveData.SetObject(Favorites, FavoritesKey);
        SaveData.SetObject(SkippedLevels, SkippedLevelsKey);
        try
        {
            SaveData.Save();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Progress could not be saved: {exception.Message}");
            GlobalEventAggregator.GetEvent<SaveFailedEvent>().Publish(SaveFaults.Of(exception));
        }
    }

    /// <summary>Forgets the level, replay, results and cutscene that were handed on.</summary>
    public static void Reset()
    {
        LevelId = LatestIntro = Guid.Empty;
        ReplayId = null;
        Recap = null;
        Cutscene = CutsceneType.None;
    }

    /// <summary>The results handed on for that level, which only one scene may show again.</summary>
    public static ResultsRecap? TakeRecap(Guid levelId)
    {
        var recap = Recap;
        Recap = null;
        return recap?.LevelId == levelId ? recap : null;
    }

    /// <summary>Wipes the store in memory; the file follows with the next save.</summary>
    public static void DeleteAll(bool confirm)
    {
        if (confirm)
        {
            SaveData.DeleteAll();
            DropDirectories();
        }
    }

    /// <summary>Makes changes in memory only: the file follows with the next save.</summary>
    public static void WithoutSaving(Action change)
    {
        var wasSaving = automaticallySaveChanges;
        automaticallySaveChanges = false;
        try
        {
            change();
        }
        finally
        {
            automaticallySaveChanges = wasSaving;
        }
    }

    private static void SaveAutomatically()
    {
        if (automaticallySaveChanges)
        {
            Save();
        }
    }
}
