using Silk.NET.OpenGL;

namespace Apsis.Desktop;

/// <summary>
/// What the renderer needs to know of the OpenGL driver, decided once from the name it gives itself. The variable
/// <see cref="OverrideVariable"/>, set to <c>software</c> or <c>hardware</c>, overrides the guess for a driver whose
/// name misleads it.
/// </summary>
internal sealed record Driver
{
    public const string OverrideVariable = "APSIS_RENDERER";

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software", "basic render"];

    private static Driver? current;

    static Driver() => Statics.OnReset(() => current = null);

    /// <summary>Whether the processor does the drawing, for want of a graphics card.</summary>
    public bool IsSoftware { get; private init; }

    /// <summary>
    /// Whether the driver colours no pixel until its work is flushed, and meanwhile its drawing threads wait: work
    /// handed over early keeps them busy while the rest of the frame is prepared. So does Mesa's threaded software
    /// renderer.
    /// </summary>
    public bool DrawsOnlyWhenFlushed { get; private init; }

    /// <summary>
    /// Whether a colour that will be drawn over anyway is best left unfilled. On a processor that saves writing the
    /// whole picture once more; a graphics card clears for next to nothing, and a tiled one that is not told to clear
    /// must load the last picture back in.
    /// </summary>
    public bool SkipsNeedlessClears => IsSoftware;

    /// <summary>
    /// Whether the 3D view is drawn with one sample a pixel and its edges smoothed afterwards, by a pass over the
    /// finished picture. A processor colours four samples a pixel at about twice the cost of one, and Mesa's software
    /// renderer, asked for two, gives four; the pass costs a fraction of that. It cannot bring back a line thinner
    /// than a pixel that one sample a pixel misses in places. A graphics card multisamples for next to nothing, and
    /// keeps the sharper picture that gives.
    /// </summary>
    public bool SmoothsEdgesAfter => IsSoftware;

    /// <summary>
    /// Whether solid scenery that stands still is drawn once and copied into each frame. On a processor a copy costs a
    /// small part of drawing it again; a graphics card draws it again for next to nothing, and shows it exactly where
    /// the view puts it.
    /// </summary>
    public bool KeepsStillScenery => IsSoftware;

    /// <summary>
    /// OpenGL 3.3 resolves samples only between buffers of the very same format, and the window's is the system's
    /// choice. Mesa's software renderer is lenient, and only there is a further copy worth saving. This follows the
    /// name alone, since a strict driver told to act as software would draw nothing.
    /// </summary>
    public bool ResolvesIntoWindow { get; private init; }

    /// <summary>
    /// Whether a fragment shader may set the stencil of its pixel. The edge smoothing's first step then marks the
    /// edges as it copies the picture, and the costly part is drawn only there: a processor skips a block of pixels
    /// that fail the stencil test, where it pays for every branch that a shader does not take.
    /// </summary>
    public bool ExportsStencil { get; private init; }

    /// <summary>The driver of the current OpenGL context, the first time asked; the same one after that.</summary>
    public static Driver Of(GL gl) => current ??= Decide(
        gl.GetStringS(StringName.Renderer), Environment.GetEnvironmentVariable(OverrideVariable)) with
    {
        ExportsStencil = gl.IsExtensionPresent("GL_ARB_shader_stencil_export"),
    };

    /// <param name="renderer">The driver's own name for itself.</param>
    /// <param name="choice">The player's choice, if any, of <c>software</c> or <c>hardware</c>, in any case.</param>
    public static Driver Decide(string renderer, string? choice)
    {
        var isThreadedSoftware = renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase);
        var guess = (
            IsSoftware: SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase)),
            DrawsOnlyWhenFlushed: isThreadedSoftware);
        var (isSoftware, drawsOnlyWhenFlushed) = choice?.Trim().ToLowerInvariant() switch
        {
            null or "" => guess,
            "software" => (true, true),
            "hardware" => (false, false),
            _ => Ignore(choice, guess),
        };

        return new Driver
        {
            IsSoftware = isSoftware,
            DrawsOnlyWhenFlushed = drawsOnlyWhenFlushed,
            ResolvesIntoWindow = isThreadedSoftware,
        };
    }

    /// <summary>Four, or none on the drivers, mostly of virtual machines, that cannot give so many.</summary>
    public static int SamplesPerPixel(GL gl) => gl.GetInteger(GLEnum.MaxSamples) >= 4 ? 4 : 0;

    private static (bool, bool) Ignore(string choice, (bool, bool) guess)
    {
        Log.Warning($"{OverrideVariable} is '{choice}', neither 'software' nor 'hardware', and is ignored.");
        return guess;
    }
}
