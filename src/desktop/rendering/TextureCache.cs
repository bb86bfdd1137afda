using Silk.NET.OpenGL;

namespace Apsis.Desktop;

/// <summary>Finds the graphics card's image for any kind of texture, making it on first use.</summary>
internal sealed class TextureCache(GL gl, MeshDrawer drawer)
{
    private static readonly PixelTexture White = PixelTexture.Solid(Color.White);

    private readonly TextureBaker baker = new(gl, drawer);

    private readonly IdleCache<Texture, GpuTexture> images = new();
    private readonly HashSet<RenderTexture> shown = [];

    public uint HandleOf(Texture? texture)
    {
        switch (texture ?? White)
        {
            case BakedTexture baked:
                return baker.ImageOf(baked).Handle;
            case PixelTexture pixels:
                ImageOf(pixels).Refresh(pixels);
                return ImageOf(pixels).Handle;
            default:
                shown.Add((RenderTexture)texture!);
                return ImageOf(texture!).Handle;
        }
    }

    public Surface SurfaceOf(RenderTexture texture) => ImageOf(texture).Surface;

    /// <summary>Whether anything has drawn with the texture since the last time that this was asked.</summary>
    public bool WasShown(RenderTexture texture) => shown.Remove(texture);

    public void EndFrame()
    {
        baker.EndFrame();
        images.EndFrame();
    }

    private GpuTexture ImageOf(Texture texture) => images.Find(texture) ?? images.Add(texture, CreateImage(texture));

    private GpuTexture CreateImage(Texture texture)
    {
        var image = new GpuTexture(gl, texture);

        // A render texture is shown for a frame before its camera draws it, so it must start out clear.
        image.Refresh(texture as PixelTexture ?? new PixelTexture(texture.Width, texture.Height));
        return image;
    }
}
