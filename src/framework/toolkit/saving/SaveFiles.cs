namespace Apsis.Framework;

/// <summary>The file operations of a save, each of which a test can make fail.</summary>
public class SaveFiles
{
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

    public virtual void Move(string source, string destination) => File.Move(source, destination, overwrite: true);

    public virtual void Replace(string source, string destination, string backup) =>
        File.Replace(source, destination, backup, ignoreMetadataErrors: true);
}
