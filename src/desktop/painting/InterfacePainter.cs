using SkiaSharp;

namespace Apsis.Desktop;

/// <summary>
/// Paints the interface with Skia, in the current OpenGL context. It leaves that context's state changed.
/// </summary>
public sealed class InterfacePainter : IDisposable
{
    private const uint GlTexture2D = 0x0DE1;
    private const uint GlRgba8 = 0x8058;
    private const long CacheBudget = 48 << 20;
    private const int GlyphPageBytes = 1 << 20;

    private readonly Func<Texture, uint> glTextureOf;
    private readonly GRGlInterface gl;
    private readonly GRContext context;
    private readonly SkiaPainter painter;
    private readonly IdleCache<(Texture, uint), SKImage> images = new();
    private (uint Framebuffer, int Width, int Height) target;
    private SKSurface? surface;

    /// <param name="getGlProc">Finds an OpenGL function by name.</param>
    /// <param name="glTextureOf">A texture's premultiplied RGBA copy in the context, origin bottom left.</param>
    public InterfacePainter(Func<string, nint> getGlProc, Func<Texture, uint> glTextureOf)
    {
        this.glTextureOf = glTextureOf;
        gl = GRGlInterface.CreateOpenGl(name => getGlProc(name));

        // Without a stencil, paths become finely smoothed masks that are kept; with one, coarse ones made in every
        // frame.
        var options = new GRContextOptions { AvoidStencilBuffers = true, AllowPathMaskCaching = true };
        options.GlyphCacheTextureMaximumBytes = GlyphPageBytes;
        context = GRContext.CreateGl(gl, options)
            ?? throw new UnfitMachineException("The graphics driver cannot draw the interface.");
        context.SetResourceCacheLimit(CacheBudget);
        painter = new SkiaPainter(ImageOf);
    }

    /// <summary>
    /// Paints over an RGBA framebuffer whose size may be a multiple of the screen's.
    /// </summary>
    public void Paint(uint framebuffer, int pixelWidth, int pixelHeight)
    {
        context.ResetContext();
        if (surface is null || target != (framebuffer, pixelWidth, pixelHeight))
        {
            target = (framebuffer, pixelWidth, pixelHeight);
            surface?.Dispose();
            using var backend =
                new GRBackendRenderTarget(pixelWidth, pixelHeight, 0, 0, new GRGlFramebufferInfo(framebuffer, GlRgba8));
            surface = SKSurface.Create(context, backend, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        painter.PaintInterface(surface, pixelWidth, pixelHeight);
        context.Flush();
        images.EndFrame();
    }

    public void Dispose()
    {
        images.Dispose();
        painter.Dispose();
        surface?.Dispose();
        context.Dispose();
        gl.Dispose();
    }

    private SKImage ImageOf(Texture texture)
    {
        var name = glTextureOf(texture);

        // That may have uploaded or drawn the texture.
        context.ResetContext();
        if (images.Find((texture, name)) is { } known)
        {
            return known;
        }

        using var backend =
            new GRBackendTexture(texture.Width, texture.Height, false, new GRGlTextureInfo(GlTexture2D, name, GlRgba8));
        return images.Add(
            (texture, name), SKImage.FromTexture(context, backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888));
    }
}
