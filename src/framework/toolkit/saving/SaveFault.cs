namespace Apsis.Framework;

/// <summary>Why the disk refused a save file, as far as the system tells.</summary>
public enum SaveFault
{
    Other,
    DiskFull,
    ReadOnly,
    NoPermission,
}
