using Silk.NET.OpenGL;

namespace Apsis.Desktop;

/// <summary>
/// Paints baked textures without stalling a frame: a large one begins as its draft, enlarged, and sharpens a few rows
/// at a time. Drafts are kept for good; of the large images, those shown last.
/// </summary>
internal sealed class TextureBaker(GL gl, MeshDrawer drawer)
{
    /// <summary>Of up to 11 MB each: enough for the sky, home with its clouds, and one more world.</summary>
    private const int ImagesKept = 4;

    /// <summary>A few milliseconds' worth, without or with a graphics card.</summary>
    private readonly int pixelsPerFrame = Driver.Of(gl).IsSoftware ? 1 << 15 : 1 << 19;

    private readonly Dictionary<BakedTexture, GpuTexture> drafts = [];
    private readonly Dictionary<BakedTexture, Canvas> canvases = [];
    private BakedTexture? next;
    private long frame;

    public GpuTexture ImageOf(BakedTexture texture)
    {
        canvases.TryGetValue(texture, out var large);
        if (texture != texture.Draft && large is not { IsFinished: true })
        {
            next ??= texture;
        }

        if (large is not null)
        {
            large.WantedIn = frame;
            return large.Image;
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
        if (next is not null)
        {
            if (!canvases.TryGetValue(next, out var canvas))
            {
                MakeRoom();
                canvases[next] = canvas = new Canvas(gl, next) { WantedIn = frame };
                canvas.Prime(drafts[next.Draft]);
            }

            canvas.Paint(drawer, pixelsPerFrame / next.Width);
        }

        next = null;
        frame++;
    }

    /// <summary>Drops the images that have gone unseen the longest, but none that is on screen.</summary>
    private void MakeRoom()
    {
        var unseen = canvases.Where(entry => entry.Value.WantedIn < frame).OrderBy(entry => entry.Value.WantedIn);
        foreach (var (texture, canvas) in unseen.Take(canvases.Count + 1 - ImagesKept).ToList())
        {
            canvas.Dispose();
            canvases.Remove(texture);
        }
    }

    private sealed class Canvas(GL gl, BakedTexture texture) : IDisposable
    {
        private int rowsDone;

        public GpuTexture Image { get; } = new(gl, texture);

        public long WantedIn { get; set; }

        public bool IsFinished => rowsDone >= texture.Height;

        public void Prime(GpuTexture draft)
        {
            draft.Surface.CopyTo(gl, Image.Surface);
            Image.GenerateMipmaps();
        }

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
