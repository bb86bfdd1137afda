using Silk.NET.OpenGL;

namespace Apsis.Desktop;

/// <summary>An off-screen surface with depth and stencil.</summary>
/// <param name="samples">For each pixel; 0 for a plain surface.</param>
internal sealed class RenderTarget(GL gl, int samples = 0) : IDisposable
{
    private readonly uint color = gl.GenRenderbuffer();
    private readonly uint depth = gl.GenRenderbuffer();
    private Surface surface = new(gl.GenFramebuffer(), default);

    /// <summary>The surface, whose contents are lost whenever its size changes.</summary>
    public Surface At(Resolution size)
    {
        if (size != surface.Size)
        {
            surface = surface with { Size = size };
            surface.Bind(gl);
            Attach(color, FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
            Attach(depth, FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8);
        }

        return surface;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(surface.Framebuffer);
        gl.DeleteRenderbuffers([color, depth]);
    }

    private void Attach(uint buffer, FramebufferAttachment attachment, InternalFormat format)
    {
        const RenderbufferTarget target = RenderbufferTarget.Renderbuffer;
        var (width, height) = surface.Size;
        gl.BindRenderbuffer(target, buffer);
        gl.RenderbufferStorageMultisample(target, (uint)samples, format, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, target, buffer);
    }
}
