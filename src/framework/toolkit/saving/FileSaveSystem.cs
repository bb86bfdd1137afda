namespace Apsis.Framework;

/// <summary>
/// Keeps the store in one file, <c>data</c>, and the one before it in <c>data_backup</c>. At every moment of a save
/// both are whole: the new store is written and flushed beside them, the current file is copied and flushed, the copy
/// takes the backup's place in one rename and the new store the file's in another, and the folder is flushed after each
/// rename, so that they outlast a power cut in that order. A missing or damaged file gives way to the backup, and
/// whatever is damaged is kept aside under a name of its own.
/// </summary>
public sealed class FileSaveSystem(string folder, SaveFiles? files = null) : SaveSystemBase
{
    /// <summary>Damaged copies kept of one file, beyond which a further one is not kept.</summary>
    private const int MostCopies = 100;

    private readonly SaveFiles files = files ?? new SaveFiles();
    private readonly string filepath = Path.Combine(folder, "data");
    private readonly string tempFilepath = Path.Combine(folder, "data_temp");
    private readonly string backupFilepath = Path.Combine(folder, "data_backup");
    private readonly string backupTempFilepath = Path.Combine(folder, "data_backup_temp");
    private readonly string corruptedFilepath = Path.Combine(folder, "data_corrupted");
    private readonly string backupCorruptedFilepath = Path.Combine(folder, "data_backup_corrupted");
    private readonly List<string> setAside = [];

    private DataCache? dataCache;

    /// <summary>Whether "data" holds the store as it was loaded or last saved, and may become the backup.</summary>
    private bool isFileWhole;

    /// <summary>What loading had to do for want of a whole file; known once the store has been loaded.</summary>
    public SaveRecovery Recovery { get; private set; }

    /// <summary>The damaged files that loading kept aside, in full paths.</summary>
    public IReadOnlyList<string> SetAside => setAside;

    /// <summary>
    /// Stays unset while a file cannot be read, so that no save can put an empty store in its place.
    /// </summary>
    protected override DataCache Data => dataCache ??= Load();

    /// <remarks>A save that fails leaves no temporary file behind to take the disk's last space.</remarks>
    public override void Save()
    {
        files.CreateDirectory(folder);
        var store = Data;
        try
        {
            files.Write(tempFilepath, stream => SaveFileFormat.Write(store, stream));
            if (isFileWhole)
            {
                files.Copy(filepath, backupTempFilepath);
                files.Move(backupTempFilepath, backupFilepath);
                files.FlushFolder(folder);
            }

            files.Move(tempFilepath, filepath);
        }
        catch
        {
            Discard(tempFilepath);
            Discard(backupTempFilepath);
            throw;
        }

        files.FlushFolder(folder);
        isFileWhole = true;
    }

    /// <summary>Removes what a failed save left, where it can: the failure is what the caller must hear.</summary>
    private void Discard(string path)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} is left over from a failed save: {exception.Message}");
        }
    }

    private static DataCache? Parse(byte[] bytes)
    {
        try
        {
            return SaveFileFormat.Read(bytes);
        }
        catch (InvalidDataException exception)
        {
            Log.Exception(exception);
            return null;
        }
    }

    private DataCache Load()
    {
        var bytes = files.Read(filepath);
        if (bytes is not null && Parse(bytes) is { } store)
        {
            isFileWhole = true;
            return store;
        }

        if (bytes is not null)
        {
            KeepAside(bytes, filepath, corruptedFilepath);
        }

        return RecoverFromBackup(isMissing: bytes is null);
    }

    /// <param name="isMissing">Whether "data" is missing, rather than damaged.</param>
    private DataCache RecoverFromBackup(bool isMissing)
    {
        var backup = files.Read(backupFilepath);
        if (backup is null && isMissing)
        {
            return new DataCache();
        }

        if (backup is not null && Parse(backup) is { } recovered)
        {
            Log.Warning(isMissing
                ? $"Save file {filepath} is missing, successfully recovered save from backup."
                : "Encountered error loading save file, successfully recovered save from backup.");
            Recovery = SaveRecovery.FromBackup;
            return recovered;
        }

        if (backup is not null)
        {
            KeepAside(backup, backupFilepath, backupCorruptedFilepath);
        }

        Log.Error($"Save file {(isMissing ? backupFilepath : filepath)} found, but save data was not recovered");
        Recovery = SaveRecovery.Lost;
        return new DataCache();
    }

    /// <summary>
    /// Copies a damaged file under the first name of the series "name", "name_2", … that is free or holds the same
    /// bytes already, so that no earlier copy is overwritten. Where the disk has no room for the copy, the file itself
    /// is renamed, which takes none. What cannot be kept either way is logged, and loading goes on.
    /// </summary>
    private void KeepAside(byte[] damaged, string path, string name)
    {
        for (var number = 1; number <= MostCopies; number++)
        {
            var copy = number == 1 ? name : $"{name}_{number}";
            try
            {
                if (files.Holds(copy, damaged))
                {
                    setAside.Add(copy);
                    return;
                }

                if (!files.Exists(copy))
                {
                    WriteOrRename(damaged, path, copy);
                    setAside.Add(copy);
                    return;
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The damaged save file {path} could not be kept as {copy}: {exception.Message}");
                return;
            }
        }

        Log.Error($"The damaged save file {path} was not kept: {MostCopies} damaged copies are kept already.");
    }

    private void WriteOrRename(byte[] damaged, string path, string copy)
    {
        try
        {
            files.Write(copy, stream => stream.Write(damaged));
        }
        catch (IOException exception)
        {
            Log.Warning($"The damaged save file {path} could not be copied, and is renamed: {exception.Message}");
            files.Delete(copy);
            files.Move(path, copy);
        }
    }
}
