/*
 * Keeps the player's progress in SaveData: results by level, marks for explained features,
 * replays, favorites and skipped levels. The three id lists are loaded from the store on first use
 * and then live in memory, and Save puts them back under their keys, so a changed list reaches the
 * store only then. Results, marks and albums go into the store at once. Methods that end in
 * SaveAutomatically also write the file, unless automaticallySaveChanges is off.
 */
namespace Apsis.Game;

public static partial class State
{
    private const string DirectoryKey = "Directory";
    private const string FavoritesKey = "Favorites";
    private const string SkippedLevelsKey = "Skipped Levels";

    private static Directory? backingDirectory;
    private static Directory? backingFavorites;
    private static Directory? backingSkippedLevels;

    /// <summary>The ids of the stored replays, oldest first. This is the live list, not a copy.</summary>
    public static List<Guid> Replays => ReplayDirectory.files;

    public static int ReplayCount => ReplayDirectory.Count;

    public static int FavoriteCount => Favorites.Count;

    public static int SkippedLevelCount => SkippedLevels.Count;

    /// <summary>
    /// Loads once and then keeps the same object, so that additions made between saves are not lost
    /// to a fresh read.
    /// </summary>
    private static Directory ReplayDirectory => backingDirectory ??= LoadDirectory(DirectoryKey);

    private static Directory Favorites => backingFavorites ??= LoadDirectory(FavoritesKey);

    private static Directory SkippedLevels => backingSkippedLevels ??= LoadDirectory(SkippedLevelsKey);

    /// <summary>
    /// None counts as explained, so a level without a lesson needs no check of its own.
    /// </summary>
    public static bool HasExplainedFeature(ExplainableFeature feature) =>
        feature == ExplainableFeature.None || SaveData.GetBool(KeyOf(feature), false);

    public static void MarkFeatureExplained(ExplainableFeature feature, bool value = true)
    {
        SaveData.SetBool(KeyOf(feature), value);
        SaveAutomatically();
    }

    /// <summary>A level's record so far; an empty one for a level never finished.</summary>
    public static Results GetResults(Guid level) => GetResults(level, out _);

    /// <summary>
    /// Hands back the key for writing the record again. An empty record made here is not in the
    /// store until the caller puts it there.
    /// </summary>
    public static Results GetResults(Guid level, out string key)
    {
        key = level.ToString();
        return SaveData.GetObject<Results>(key) ?? new Results();
    }

    public static NewRecord RecordWin(Guid level, float score, Medal medal, int collectableCount)
    {
        var results = GetResults(level, out var key);
        var records = results.RecordWin(score, medal, collectableCount);
        // Needed for a first win, whose record is a new object that the store does not hold yet.
        SaveData.SetObject(results, key);
        SaveAutomatically();
        return records;
    }

    public static void RecordLoss(Guid level)
    {
        var results = GetResults(level, out var key);
        results.RecordLoss();
        SaveData.SetObject(results, key);
        SaveAutomatically();
    }

    public static bool IsSkipped(Guid level) => SkippedLevels.Contains(level);

    /// <summary>Takes or returns a skip. The caller saves.</summary>
    public static void Skip(Guid level, bool value)
    {
        if (value)
        {
            // The list does not filter duplicates: adding a level twice counts as two skips, and
            // one removal takes back one of them.
            SkippedLevels.Add(level);
        }
        else
        {
            SkippedLevels.Remove(level);
            SkipReturned = true;
        }
    }

    public static bool IsFavorite(Guid replay) => Favorites.Contains(replay);

    /// <summary>The caller saves.</summary>
    public static void AddFavorite(Guid file) => Favorites.Add(file);

    /// <summary>The caller saves.</summary>
    public static void RemoveFavorite(Guid file) => Favorites.Remove(file);

    /// <summary>Stores an album under a new id, which it returns.</summary>
    public static Guid SaveReplay(Album album)
    {
        var file = Guid.NewGuid();
        // The id goes into the list before the save, so that one write holds both the album and
        // the entry that leads to it.
        ReplayDirectory.Add(file);
        SaveData.SetObject(album, file.ToString());
        SaveAutomatically();
        return file;
    }

    public static void DeleteReplay(Guid file)
    {
        SaveData.DeleteKey(file.ToString());
        ReplayDirectory.Remove(file);
        SaveAutomatically();
    }

    public static Album? LoadReplay(Guid file) => SaveData.GetObject<Album>(file.ToString());

    /// <summary>
    /// Begins an empty list of replays without reading the stored one, which is of an earlier layout.
    /// </summary>
    internal static void StartReplayDirectory() => backingDirectory = new Directory();

    private static Directory LoadDirectory(string key) => SaveData.GetObject<Directory>(key) ?? new Directory();

    /// <summary>
    /// Makes the next access read the store again. Changes to the lists since the last Save are
    /// forgotten, which is what a wipe or reset needs.
    /// </summary>
    private static void DropDirectories() => backingDirectory = backingFavorites = backingSkippedLevels = null;

    /// <summary>
    /// The key holds the member's name, not its number: Aiming gives "Has Explained Aiming".
    /// Renaming a member therefore loses its stored mark.
    /// </summary>
    private static string KeyOf(ExplainableFeature feature) => $"Has Explained {feature}";
}
