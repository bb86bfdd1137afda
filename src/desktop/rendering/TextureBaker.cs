using Silk.NET.OpenGL;

namespace Apsis.Desktop;

/// <summary>
/// Paints baked textures without stalling a frame: a large one shows its draft while it is painted a few rows at a
/// time. Drafts are kept for good; large images only while they are in use.
/// </summary>
internal sealed class TextureBaker(GL gl, MeshDrawer drawer)
{
    private const int IdleFrames = 600;

    /// <summary>A few milliseconds' worth, without or with a graphics card.</summary>
    private readonly int pixelsPerFrame = gl.GetStringS(StringName.Renderer).Contains("llvmpipe") ? 1 << 15 : 1 << 19;

    private readonly Dictionary<BakedTexture, GpuTexture> drafts = [];
    private readonly IdleCache<BakedTexture, Canvas> canvases = new(texture => new Canvas(gl, texture), IdleFrames);
    private Canvas? next;

    public GpuTexture ImageOf(BakedTexture texture)
    {
        if (texture != texture.Draft)
        {
            var canvas = canvases[texture];
            if (canvas.IsFinished)
            {
                return canvas.Image;
            }

            next ??= canvas;
        }

        if (!drafts.TryGetValue(texture.Draft, out var draft))
        {
            var canvas = new Canvas(gl, texture.Draft);
            canvas.Paint(drawer, texture.Draft.Height);
            drafts[texture.Draft] = draft = canvas.Image;
        }

        return draft;
    }

    /// <summary>Paints some more of the first unfinished texture that the frame asked for.</summary>
    public void EndFrame()
    {
        next?.Paint(drawer, pixelsPerFrame / next.Image.Size.Width);
        next = null;
        canvases.EndFrame();
    }

    private sealed class Canvas(GL gl, BakedTexture texture) : IDisposable
    {
        private int rowsDone;

        public GpuTexture Image { get; } =
            new(gl, new(texture.Width, texture.Height), texture.IsSmooth, texture.Repeats);

        public bool IsFinished => rowsDone >= texture.Height;

        public void Paint(MeshDrawer drawer, int rows)
        {
            var call = new DrawCall(Primitives.Quad, texture.Painter, Matrix4x4.Identity);
            gl.Enable(EnableCap.ScissorTest);
            gl.Scissor(0, rowsDone, (uint)texture.Width, (uint)rows);
            drawer.Draw(call, LightingVariant.Plain, Image.Surface);
            gl.Disable(EnableCap.ScissorTest);

            rowsDone += rows;
            if (IsFinished)
            {
                Image.GenerateMipmaps();
            }
        }

        public void Dispose() => Image.Dispose();
    }
}
