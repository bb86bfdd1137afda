using Silk.NET.OpenGL;

namespace Apsis.Desktop;

/// <summary>An image on the graphics card with premultiplied alpha, which can also be drawn into.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly GL gl;
    private readonly InternalFormat format;
    private uint framebuffer;
    private int? version;

    /// <summary>An empty image of a texture's size and kind.</summary>
    public GpuTexture(GL gl, Texture texture)
    {
        var (isSmooth, repeats) = (texture.IsSmooth, texture.Repeats);
        (this.gl, Size, Handle) = (gl, new Resolution(texture.Width, texture.Height), gl.GenTexture());
        format = texture is BakedTexture { IsGrey: true } ? InternalFormat.R8 : InternalFormat.Rgba8;
        Store(null);
        Set(TextureParameterName.TextureMinFilter, isSmooth ? GLEnum.Linear : GLEnum.Nearest);
        Set(TextureParameterName.TextureMagFilter, isSmooth ? GLEnum.Linear : GLEnum.Nearest);
        Set(TextureParameterName.TextureWrapS, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
    }

    public uint Handle { get; }

    public Resolution Size { get; }

    public Surface Surface => new(framebuffer == 0 ? CreateFramebuffer() : framebuffer, Size);

    /// <summary>Copies the pixels, unless they are the ones copied last.</summary>
    public void Refresh(PixelTexture source)
    {
        if (version == source.Version)
        {
            return;
        }

        var bytes = source.Bytes.ToArray();
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] = i % 4 == 3 ? bytes[i] : (byte)((bytes[i] * bytes[i | 3] + 127) / 255);
        }

        fixed (byte* pixels = bytes)
        {
            Store(pixels);
        }

        version = source.Version;
    }

    /// <summary>Makes the smaller copies that keep the image from sparkling at a distance.</summary>
    public void GenerateMipmaps()
    {
        Bind();
        gl.GenerateMipmap(TextureTarget.Texture2D);
        Set(TextureParameterName.TextureMinFilter, GLEnum.LinearMipmapNearest);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Handle);
    }

    /// <summary>Edits happen on a unit that no shader reads, since they may come between two draws.</summary>
    private void Bind()
    {
        gl.ActiveTexture(TextureUnit.Texture15);
        gl.BindTexture(TextureTarget.Texture2D, Handle);
    }

    private void Store(byte* pixels)
    {
        Bind();
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)Size.Width, (uint)Size.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    private void Set(TextureParameterName name, GLEnum value) =>
        gl.TexParameter(TextureTarget.Texture2D, name, (int)value);

    private uint CreateFramebuffer()
    {
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Handle, 0);
        return framebuffer;
    }
}
