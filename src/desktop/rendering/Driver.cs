using Silk.NET.OpenGL;

namespace Apsis.Desktop;

/// <summary>What the renderer needs to know of the OpenGL driver.</summary>
internal static class Driver
{
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "Software", "Basic Render"];

    /// <summary>Whether the processor does the drawing, for want of a graphics card.</summary>
    public static bool IsSoftware(GL gl) => SoftwareRenderers.Any(gl.GetStringS(StringName.Renderer).Contains);

    /// <summary>Four, or none on the drivers, mostly of virtual machines, that cannot give so many.</summary>
    public static int SamplesPerPixel(GL gl) => gl.GetInteger(GLEnum.MaxSamples) >= 4 ? 4 : 0;

    /// <summary>
    /// Mesa's software renderer colours no pixel until its work is flushed, and meanwhile its drawing threads wait;
    /// work handed over early keeps them busy while the rest of the frame is prepared.
    /// </summary>
    public static bool DrawsOnlyWhenFlushed(GL gl) => gl.GetStringS(StringName.Renderer).Contains("llvmpipe");

    /// <summary>
    /// OpenGL 3.3 resolves samples only between buffers of the very same format, and the window's is the system's
    /// choice. Mesa's software renderer is lenient, and only there is a further copy worth saving.
    /// </summary>
    public static bool ResolvesIntoWindow(GL gl) => gl.GetStringS(StringName.Renderer).Contains("llvmpipe");
}
