using Silk.NET.OpenGL;

namespace Apsis.Desktop;

/// <summary>An off-screen surface with depth and stencil.</summary>
/// <param name="samples">For each pixel; 0 for a plain surface.</param>
/// <param name="isReadable">
/// Whether shaders may read its colours, which then live in a texture (<see cref="Colors"/>); only for a plain surface.
/// </param>
internal sealed class RenderTarget(GL gl, int samples = 0, bool isReadable = false) : IDisposable
{
    private readonly uint color = isReadable ? gl.GenTexture() : gl.GenRenderbuffer();
    private readonly uint depth = gl.GenRenderbuffer();
    private Surface surface = new(gl.GenFramebuffer(), default, HasStencil: true);

    /// <summary>The texture that holds the colours of a readable surface.</summary>
    public uint Colors => isReadable ? color : throw new InvalidOperationException("The surface is not readable.");

    /// <summary>The surface, whose contents are lost whenever its size changes.</summary>
    public Surface At(Resolution size)
    {
        if (size != surface.Size)
        {
            surface = surface with { Size = size };
            surface.Bind(gl);
            if (isReadable)
            {
                AttachTexture();
            }
            else
            {
                Attach(color, FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
            }

            Attach(depth, FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8);
        }

        return surface;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(surface.Framebuffer);
        gl.DeleteRenderbuffer(depth);
        if (isReadable)
        {
            gl.DeleteTexture(color);
        }
        else
        {
            gl.DeleteRenderbuffer(color);
        }
    }

    private void Attach(uint buffer, FramebufferAttachment attachment, InternalFormat format)
    {
        const RenderbufferTarget target = RenderbufferTarget.Renderbuffer;
        var (width, height) = surface.Size;
        gl.BindRenderbuffer(target, buffer);
        gl.RenderbufferStorageMultisample(target, (uint)samples, format, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, target, buffer);
    }

    /// <summary>Read a whole pixel at a time, with no filtering.</summary>
    private unsafe void AttachTexture()
    {
        const TextureTarget target = TextureTarget.Texture2D;
        var (width, height) = surface.Size;
        gl.ActiveTexture(TextureUnit.Texture15);
        gl.BindTexture(target, color);
        gl.TexImage2D(target, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.TexParameter(target, TextureParameterName.TextureMinFilter, (int)GLEnum.Nearest);
        gl.TexParameter(target, TextureParameterName.TextureMagFilter, (int)GLEnum.Nearest);
        gl.TexParameter(target, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(target, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, target, color, 0);
    }
}
