using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Apsis.Desktop;

/// <summary>
/// Lets each press and release of a mouse button through once on X. Its input extension reports a button twice, from
/// the mouse itself and from the on-screen pointer that the mouse drives, and SDL takes both. The copies mostly come
/// back to back, and SDL drops the second as no change. But a window manager that takes each press on a window, to
/// focus it, holds the pointer's copy back until it has dealt with the press; when it is slower than the click, as on
/// a busy machine or for input sent in one go, that copy comes after the release, and the click came twice. A copy
/// carries the server's time, the source device and the button of the report it repeats, and a later press never has
/// an earlier time.
/// </summary>
internal sealed unsafe partial class XButtonCopies
{
    private const string Xlib = "libX11.so.6";

    /// <summary>The X event type of an extension's event, and the input extension's types for a press and release.</summary>
    private const int GenericEvent = 35, ButtonPress = 4, ButtonRelease = 5;

    /// <summary>The one that SDL asks about each event, once installed.</summary>
    private static XButtonCopies? installed;

    /// <summary>The last report let through for each source, button and way, by its server time and device.</summary>
    private readonly Dictionary<(int Source, int Button, bool IsPress), (uint Time, int Device)> taken = [];

    /// <summary>The input extension's number in the connection's events.</summary>
    private int opcode = -1;

    /// <param name="display">The X connection that SDL reads its events from.</param>
    public static void Install(nint display)
    {
        if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) != 0)
        {
            installed = new XButtonCopies { opcode = opcode };
            SDL_SetX11EventHook(&Filter, 0);
        }
    }

    /// <summary>
    /// Whether a button report is new, rather than a copy of one already let through from another device.
    /// </summary>
    /// <param name="time">The server's, in milliseconds; it wraps round at 32 bits.</param>
    public bool IsNew(int source, int button, bool isPress, uint time, int device)
    {
        var key = (source, button, isPress);
        if (taken.TryGetValue(key, out var last) && last.Device != device && (int)(time - last.Time) <= 0)
        {
            return false;
        }

        taken[key] = (time, device);
        return true;
    }

    /// <returns>False to have SDL drop the event.</returns>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Filter(nint userData, nint xevent)
    {
        // SDL has already claimed an extension event's data by the time it shows the event here.
        var cookie = (EventCookie*)xevent;
        if (installed is not { } copies || cookie->Type != GenericEvent || cookie->Extension != copies.opcode
            || cookie->EventType is not (ButtonPress or ButtonRelease) || cookie->Data is null)
        {
            return true;
        }

        var report = (DeviceEvent*)cookie->Data;
        return copies.IsNew(
            report->SourceId, report->Detail, report->EventType == ButtonPress, (uint)report->Time, report->DeviceId);
    }

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(
        nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    /// <summary>The head of Xlib's event of an extension, whose data SDL has claimed.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public void* Data;
    }

    /// <summary>The head of the input extension's report of a device: as far as the button.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct DeviceEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;

        /// <summary>The server's, in milliseconds; it wraps round at 32 bits.</summary>
        public nuint Time;

        public int DeviceId;
        public int SourceId;

        /// <summary>The button.</summary>
        public int Detail;
    }
}
