using System.Reflection.PortableExecutable;

namespace Apsis.Platform;

/// <summary>
/// Takes font files out of the embedded font package, which is an assembly with a single archive as resource.
/// </summary>
internal static class FontPackage
{
    public static byte[] Read(string fileName)
    {
        using var stream = typeof(FontPackage).Assembly.GetManifestResourceStream("FontPackage")!;
        using var reader = new BinaryReader(stream);
        var headers = new PEHeaders(stream);
        headers.TryGetDirectoryOffset(headers.CorHeader!.ResourcesDirectory, out var resources);

        // Past the resource's own length: the length of the index, a version, a count, the entries and then the files.
        stream.Position = resources + sizeof(int);
        var files = reader.ReadInt32() + stream.Position;
        stream.Position += sizeof(int);
        for (var count = reader.ReadInt32(); count > 0; count--)
        {
            var (path, offset, size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (Path.GetFileName(path) == fileName)
            {
                stream.Position = files + offset;
                return reader.ReadBytes(size);
            }
        }

        throw new FileNotFoundException($"The font package has no {fileName}.");
    }
}
