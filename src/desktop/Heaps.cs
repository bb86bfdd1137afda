using System.Runtime.InteropServices;

namespace Apsis.Desktop;

/// <summary>Keeps the process from holding on to memory that it has finished with.</summary>
internal static partial class Heaps
{
    private const string CLibrary = "libc";
    private const int TrimThresholdOption = -1, MappingThresholdOption = -3;

    /// <summary>Only the GNU C library has these controls, and only it needs them.</summary>
    private static readonly bool IsGnu =
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out _);

    /// <summary>
    /// Gives each large block, such as a texture, pages of its own. Left to itself the allocator soon puts them among
    /// the small ones, where they leave holes of tens of megabytes. What a frame borrows stays at hand for the next.
    /// </summary>
    public static void Configure()
    {
        if (IsGnu)
        {
            SetOption(MappingThresholdOption, 2 << 20);
            SetOption(TrimThresholdOption, 16 << 20);
        }
    }

    /// <summary>Collects all garbage and gives freed space back to the system. It can take a frame's time.</summary>
    public static void Tidy()
    {
        // In the background, since a blocking collection would also stop the sound.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        if (IsGnu)
        {
            Trim(padding: 0);
        }
    }

    [LibraryImport(CLibrary, EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport(CLibrary, EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint padding);
}
