using Silk.NET.OpenGL;

namespace Apsis.Desktop;

/// <summary>An off-screen surface with depth and stencil.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL gl;
    private readonly uint color;
    private readonly uint depth;

    /// <param name="samples">For each pixel; 0 for a plain surface.</param>
    public RenderTarget(GL gl, Resolution size, int samples)
    {
        this.gl = gl;
        Surface = new Surface(gl.GenFramebuffer(), size);
        Surface.Bind(gl);
        color = Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
        depth = Attach(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8, samples);
    }

    public Surface Surface { get; }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Surface.Framebuffer);
        gl.DeleteRenderbuffers([color, depth]);
    }

    private uint Attach(FramebufferAttachment attachment, InternalFormat format, int samples)
    {
        const RenderbufferTarget target = RenderbufferTarget.Renderbuffer;
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(target, buffer);
        gl.RenderbufferStorageMultisample(target, (uint)samples, format, (uint)Surface.Size.Width, (uint)Surface.Size.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, target, buffer);
        return buffer;
    }
}
