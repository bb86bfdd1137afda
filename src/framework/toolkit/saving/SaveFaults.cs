namespace Apsis.Framework;

public static class SaveFaults
{
    // The numbers that the system puts in an error: errno on Linux and macOS, the Windows error in an HRESULT.
    private const int NoSpace = 28, ReadOnlyFileSystem = 30;
    private const int WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsWriteProtect = unchecked((int)0x80070013);

    /// <summary>The cause of a failed read or write, for the player to be told.</summary>
    public static SaveFault Of(Exception exception) => exception switch
    {
        UnauthorizedAccessException => SaveFault.NoPermission,
        IOException { HResult: NoSpace or WindowsDiskFull or WindowsHandleDiskFull } => SaveFault.DiskFull,
        IOException { HResult: ReadOnlyFileSystem or WindowsWriteProtect } => SaveFault.ReadOnly,
        _ => SaveFault.Other,
    };
}
