using System.Runtime.InteropServices;

namespace Apsis.Benchmarks;

/// <summary>
/// A connection of its own to the X server that shows the game: it moves the real pointer, as a mouse would, and reads
/// back what the screen holds, so that nothing of the game's own books stands between an input and its picture. Use it
/// from one thread only.
/// </summary>
internal sealed unsafe partial class XScreen : IDisposable
{
    private const string X11 = "libX11.so.6", XTest = "libXtst.so.6";
    private const int ZPixmap = 2;

    /// <summary>The offsets of the fields read from an XImage, on a 64-bit system.</summary>
    private const int DataField = 16, BytesPerLineField = 44, BitsPerPixelField = 48, DestroyField = 96;

    private readonly nint display;
    private readonly nint root;

    public XScreen()
    {
        display = XOpenDisplay(0);
        if (display == 0)
        {
            throw new InvalidOperationException("There is no X display to measure on.");
        }

        root = XDefaultRootWindow(display);
        Size = new Resolution(XDisplayWidth(display, 0), XDisplayHeight(display, 0));
    }

    public Resolution Size { get; }

    /// <summary>Moves the pointer to a point of the screen, in pixels from the top left.</summary>
    public void MovePointer(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XFlush(display);
    }

    public void Press(bool isDown)
    {
        XTestFakeButtonEvent(display, 1, isDown ? 1 : 0, 0);
        XFlush(display);
    }

    /// <summary>The colours of an area of the screen, three bytes (blue, green, red) for each pixel, row by row.</summary>
    public byte[] Read(int x, int y, int width, int height)
    {
        var image = XGetImage(display, root, x, y, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
        if (image == 0)
        {
            throw new InvalidOperationException($"The screen could not be read at {x}, {y}.");
        }

        try
        {
            var data = *(byte**)(image + DataField);
            var (stride, bits) = (*(int*)(image + BytesPerLineField), *(int*)(image + BitsPerPixelField));
            if (bits != 32)
            {
                throw new InvalidOperationException($"The screen has {bits} bits a pixel, not 32.");
            }

            var colours = new byte[width * height * 3];
            for (var row = 0; row < height; row++)
            {
                for (var column = 0; column < width; column++)
                {
                    var from = data + row * stride + column * 4;
                    var to = (row * width + column) * 3;
                    (colours[to], colours[to + 1], colours[to + 2]) = (from[0], from[1], from[2]);
                }
            }

            return colours;
        }
        finally
        {
            ((delegate* unmanaged<nint, int>)*(nint*)(image + DestroyField))(image);
        }
    }

    public void Dispose() => XCloseDisplay(display);

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(X11)]
    private static partial nint XGetImage(
        nint display, nint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
}
