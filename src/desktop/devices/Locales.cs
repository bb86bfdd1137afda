using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Apsis.Desktop;

/// <summary>Asks the system for the player's language. The runtime cannot say, as it runs without ICU.</summary>
internal static unsafe class Locales
{
    /// <summary>Two letters, or none if the system names no language.</summary>
    public static string PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var language = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
        SDL_free(locales);
        return language ?? "";
    }
}
