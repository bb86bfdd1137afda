using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Apsis.Desktop;

/// <summary>
/// Linux's sound library prints its own complaints to the terminal when it finds no sound card, several lines at every
/// start. The game says it once instead, in its own words.
/// </summary>
internal static unsafe class SoundLibraryMessages
{
    public static void Silence()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            // The library stays loaded for the rest of the run, so the handler stays valid.
            var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)
                setHandler;
            set(&Ignore);
        }
    }

    /// <summary>
    /// The library passes the values for its message after these, which a handler that prints nothing never reads.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
