using System.Runtime.InteropServices;

namespace Apsis.Framework;

/// <summary>The file operations of a save, each of which a test can make fail.</summary>
public partial class SaveFiles
{
    private const string CLibrary = "libc";

    /// <summary>Opens for reading only, which a folder allows; the same value on every system that has it.</summary>
    private const int ReadOnly = 0;

    public virtual void CreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <summary>Null only when there is no such file. A file that is there but cannot be read is an error.</summary>
    public virtual byte[]? Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Returns once the content is on the disk itself, not merely in the system's cache.</summary>
    public virtual void Write(string path, Action<Stream> writeContent)
    {
        using var file = File.Create(path);
        writeContent(file);
        file.Flush(flushToDisk: true);
    }

    /// <summary>Like <see cref="Write"/>, the copy is on the disk itself once this returns.</summary>
    public virtual void Copy(string source, string destination)
    {
        using var from = File.OpenRead(source);
        Write(destination, from.CopyTo);
    }

    /// <summary>Takes the destination's place in one step, if there is a file there already.</summary>
    public virtual void Move(string source, string destination) => File.Move(source, destination, overwrite: true);

    /// <summary>Removes a file or a link; nothing happens when there is none, or a folder stands there.</summary>
    public virtual void Delete(string path)
    {
        if (File.Exists(path) || new FileInfo(path).LinkTarget is not null)
        {
            File.Delete(path);
        }
    }

    /// <summary>Whether there is anything of that name, a link to nowhere included.</summary>
    public virtual bool Exists(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>Whether the path is a file, not a link, that holds exactly this content.</summary>
    public virtual bool Holds(string path, byte[] content)
    {
        var file = new FileInfo(path);

        // The length comes first, so that a device, which may never end, is not read.
        return file is { Exists: true, LinkTarget: null } && file.Length == content.Length
            && (content.Length == 0 || File.ReadAllBytes(path).AsSpan().SequenceEqual(content));
    }

    /// <summary>
    /// Makes the latest renames in a folder last through a power cut, where the system can: the files' content is on
    /// the disk already, but their new names may wait in the system's cache until the folder itself is flushed. Windows
    /// has no such flush for a folder, and a folder that cannot be opened is left as it is; saving goes on either way.
    /// </summary>
    /// <returns>Whether the folder was flushed.</returns>
    public virtual bool FlushFolder(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
        {
            return false;
        }

        try
        {
            var folder = Open(path, ReadOnly);
            if (folder < 0)
            {
                return false;
            }

            try
            {
                return Flush(folder) == 0;
            }
            finally
            {
                Close(folder);
            }
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(CLibrary, EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport(CLibrary, EntryPoint = "fsync")]
    private static partial int Flush(int descriptor);

    [LibraryImport(CLibrary, EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
