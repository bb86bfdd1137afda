using System.Runtime.InteropServices;

namespace Apsis.Desktop;

/// <summary>The process's memory, managed and native.</summary>
internal static unsafe class Heaps
{
    /// <summary>Only the GNU C library has this, and only it holds on to so much that has been freed.</summary>
    private static readonly delegate* unmanaged<nuint, int> TrimNative =
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var address)
            ? (delegate* unmanaged<nuint, int>)address
            : null;

    /// <summary>Collects all garbage and gives freed space back to the system. It can take a frame's time.</summary>
    public static void Tidy()
    {
        // In the background, since a blocking collection would also stop the sound.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        if (TrimNative is not null)
        {
            TrimNative(0);
        }
    }
}
