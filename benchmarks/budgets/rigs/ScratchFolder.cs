namespace Apsis.Benchmarks;

/// <summary>An empty folder that is deleted after use.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = System.IO.Directory.CreateTempSubdirectory("apsis-budgets-").FullName;

    public void Dispose() => System.IO.Directory.Delete(Path, recursive: true);
}
