using Silk.NET.OpenGL;

namespace Apsis.Desktop;

/// <summary>
/// Paints baked textures without stalling a frame: a large one is first shown as a small draft while the real one is
/// painted a few rows at a time.
/// </summary>
internal sealed class TextureBaker(GL gl, MeshDrawer drawer)
{
    private const int DraftPixels = 512 * 256;
    private const int PixelsPerFrame = 2048 * 32;

    private readonly Dictionary<BakedTexture, GpuTexture> images = [];
    private readonly Queue<BakedTexture> drafts = [];
    private GpuTexture? unfinished;
    private int rowsDone;

    public GpuTexture ImageOf(BakedTexture texture)
    {
        if (images.TryGetValue(texture, out var image))
        {
            return image;
        }

        var reduction = (int)Math.Ceiling(Math.Sqrt((double)texture.Width * texture.Height / DraftPixels));
        if (reduction > 1)
        {
            drafts.Enqueue(texture);
        }

        image = Create(texture, reduction);
        Paint(texture, image);
        image.GenerateMipmaps();
        return images[texture] = image;
    }

    /// <summary>Does one frame's share of the outstanding work.</summary>
    public void Refine()
    {
        if (!drafts.TryPeek(out var texture))
        {
            return;
        }

        unfinished ??= Create(texture, reduction: 1);
        var rows = PixelsPerFrame / texture.Width;
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(0, rowsDone, (uint)texture.Width, (uint)rows);
        Paint(texture, unfinished);
        gl.Disable(EnableCap.ScissorTest);

        rowsDone += rows;
        if (rowsDone >= texture.Height)
        {
            unfinished.GenerateMipmaps();
            images[drafts.Dequeue()].Dispose();
            (images[texture], unfinished, rowsDone) = (unfinished, null, 0);
        }
    }

    private GpuTexture Create(BakedTexture texture, int reduction) => new(
        gl, new Resolution(texture.Width / reduction, texture.Height / reduction), texture.IsSmooth, texture.Repeats);

    private void Paint(BakedTexture texture, GpuTexture image) => drawer.Draw(
        new DrawCall(Primitives.Quad, texture.Painter, Matrix4x4.Identity), LightingVariant.Plain, image.Surface);
}
