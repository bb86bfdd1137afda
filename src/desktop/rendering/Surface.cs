using Silk.NET.OpenGL;

namespace Apsis.Desktop;

/// <summary>Something to draw into: a framebuffer, where 0 is the window, and its size.</summary>
/// <param name="HasStencil">Whether it keeps a stencil of 8 bits beside its colours.</param>
internal readonly record struct Surface(uint Framebuffer, Resolution Size, bool HasStencil = false)
{
    public bool IsWindow => Framebuffer == 0;

    public void Bind(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, (uint)Size.Width, (uint)Size.Height);
    }

    /// <param name="color">None to keep the colours, and clear only depth and stencil.</param>
    public void Clear(GL gl, Color? color)
    {
        Bind(gl);
        gl.DepthMask(true);
        var buffers = ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;
        if (color is { R: var red, G: var green, B: var blue, A: var alpha })
        {
            gl.ClearColor(red * alpha, green * alpha, blue * alpha, alpha);
            buffers |= ClearBufferMask.ColorBufferBit;
        }

        gl.Clear(buffers);
    }

    /// <summary>Stretches the picture over another surface; a multisampled one must be of the same size.</summary>
    public void CopyTo(GL gl, Surface target)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target.Framebuffer);
        gl.BlitFramebuffer(0, 0, Size.Width, Size.Height, 0, 0, target.Size.Width, target.Size.Height,
            ClearBufferMask.ColorBufferBit,
            Size == target.Size ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear);
    }

    public PixelTexture Read(GL gl)
    {
        var bytes = new byte[Size.Width * Size.Height * 4];
        Bind(gl);
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        gl.ReadPixels(
            0, 0, (uint)Size.Width, (uint)Size.Height, PixelFormat.Rgba, PixelType.UnsignedByte, bytes.AsSpan());

        var picture = new PixelTexture(Size.Width, Size.Height);
        picture.SetBytes(bytes);
        return picture;
    }
}
