namespace Apsis.Framework;

/// <summary>
/// Keeps a second copy of the game off a save folder that one is using, where each would write over the other's
/// progress. The lock is the system's own on a file in the folder, so the system lets go of it when the process ends,
/// however it ends, and a killed game never keeps the next one out.
/// </summary>
public static class SaveFolderLock
{
    private const string FileName = "lock";

    // What the system answers when another process holds the lock: EWOULDBLOCK of Linux and of macOS, and the
    // sharing and lock violations of Windows in an HRESULT.
    private const int LinuxWouldBlock = 11, MacWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);

    private static FileStream? held;
    private static string? heldFolder;

    static SaveFolderLock() => Statics.OnReset(Release);

    /// <summary>Takes the folder for this process, making it if need be; true if this process has it already.</summary>
    /// <returns>False when another process holds it.</returns>
    /// <exception cref="IOException">The folder or the lock file cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of permission.</exception>
    public static bool TryTake(string folder)
    {
        if (held is not null && heldFolder == folder)
        {
            return true;
        }

        Release();
        Directory.CreateDirectory(folder);
        try
        {
            // Sharing nothing makes .NET take the system's whole-file lock, which other processes see.
            held = new FileStream(
                Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            heldFolder = folder;
            return true;
        }
        catch (IOException exception) when (exception.HResult is LinuxWouldBlock or MacWouldBlock
            or WindowsSharingViolation or WindowsLockViolation)
        {
            return false;
        }
    }

    private static void Release()
    {
        held?.Dispose();
        (held, heldFolder) = (null, null);
    }
}
