namespace Apsis.Framework;

/// <summary>What loading the store had to do, when the save file was missing or damaged.</summary>
public enum SaveRecovery
{
    /// <summary>The file was read as it stands, or there was none and no backup either: a first start.</summary>
    None,

    /// <summary>The file was missing or damaged, and the backup was loaded in its place.</summary>
    FromBackup,

    /// <summary>Neither the file nor its backup could be read, and the store starts empty.</summary>
    Lost,
}
