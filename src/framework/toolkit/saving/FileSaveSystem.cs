namespace Apsis.Framework;

/// <summary>
/// Keeps the store in one file. A save is written beside it, flushed and swapped in, the former file becoming the
/// backup, and the folder is flushed after the swap, so a crash or a power cut at any moment leaves a whole store, the
/// newest one once the save has returned. A damaged file is set aside and the backup loaded in its place.
/// </summary>
public sealed class FileSaveSystem(string folder, SaveFiles? files = null) : SaveSystemBase
{
    private readonly SaveFiles files = files ?? new SaveFiles();
    private readonly string filepath = Path.Combine(folder, "data");
    private readonly string tempFilepath = Path.Combine(folder, "data_temp");
    private readonly string backupFilepath = Path.Combine(folder, "data_backup");
    private readonly string corruptedFilepath = Path.Combine(folder, "data_corrupted");

    private DataCache? dataCache;
    private bool isFileDamaged;

    /// <summary>
    /// Stays unset while the file cannot be read, so that no save can put an empty store in its place.
    /// </summary>
    protected override DataCache Data => dataCache ??= Load();

    public override void Save()
    {
        files.CreateDirectory(folder);
        var store = Data;
        files.Write(tempFilepath, stream => SaveFileFormat.Write(store, stream));
        if (File.Exists(filepath) && !isFileDamaged)
        {
            files.Replace(tempFilepath, filepath, backupFilepath);
        }
        else
        {
            files.Move(tempFilepath, filepath);
        }

        files.FlushFolder(folder);
        isFileDamaged = false;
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

    private DataCache Load() => files.Read(filepath) is { } bytes ? Parse(bytes) ?? Recover(bytes) : new DataCache();

    private DataCache Recover(byte[] damaged)
    {
        isFileDamaged = true;
        files.Write(corruptedFilepath, stream => stream.Write(damaged));
        if (files.Read(backupFilepath) is { } backup && Parse(backup) is { } recovered)
        {
            Log.Warning("Encountered error loading save file, successfully recovered save from backup.");
            return recovered;
        }

        Log.Error($"Save file {filepath} found, but save data was not recovered");
        return new DataCache();
    }
}
