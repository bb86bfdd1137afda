using Apsis.Content;
using Silk.NET.OpenGL;

namespace Apsis.Desktop;

/// <summary>Draws a whole frame: the cameras that feed textures, the main camera, then the interface over it.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly GL gl;
    private readonly MeshDrawer drawer;
    private readonly SceneRenderer scenes;
    private readonly InterfacePainter painter;

    /// <summary>Whether the window's picture may be shown a frame late, for the driver's sake.</summary>
    private readonly bool mayShowLate;

    /// <summary>Whether the window has a stencil, which the driver may give it or not whatever was asked.</summary>
    private readonly bool hasWindowStencil;

    private bool isPictureWaiting;

    public FrameRenderer(Func<string, nint> findFunction)
    {
        gl = GL.GetApi(findFunction);
        drawer = new MeshDrawer(gl, new ShaderFiles(typeof(FrameRenderer).Assembly, typeof(ApsisGame).Assembly));
        scenes = new SceneRenderer(gl, drawer);
        painter = new InterfacePainter(findFunction, drawer.Textures.HandleOf);
        mayShowLate = Driver.Of(gl).DrawsOnlyWhenFlushed;
        hasWindowStencil = StencilBitsOfWindow(gl) >= 8;
    }

    /// <summary>Draws the window's next picture, and calls <paramref name="present"/> to show what it holds.</summary>
    /// <remarks>
    /// Where the driver draws only once flushed, either its drawing threads or this one would wait while the other
    /// works. There the picture drawn is shown at the next call instead, as soon as the next 3D view is handed over:
    /// one frame is coloured while the last is being shown and the next prepared, and each reaches the screen a frame
    /// later. That frame is felt where the player aims or steers, and a camera that asks for it
    /// (<see cref="Camera.ShowsPicturesAtOnce"/>) has each picture shown as soon as it is drawn.
    /// </remarks>
    public void DrawToWindow(IDisplay display, Action present)
    {
        var detail = (float)(display.RenderingSize ?? display.SystemSize).Height / display.SystemSize.Height;
        var window = new Surface(0, display.Size, hasWindowStencil);
        if (!mayShowLate || Camera.Main is { ShowsPicturesAtOnce: true })
        {
            // A picture left waiting by the scene before is drawn over: it was the last of that scene's.
            isPictureWaiting = false;
            Draw(window, Math.Min(detail, 1f));
            present();
            return;
        }

        Draw(window, Math.Min(detail, 1f), present);
        gl.Flush();
        isPictureWaiting = true;
    }

    /// <summary>Shows at once the picture that <see cref="DrawToWindow"/> left waiting, if any.</summary>
    public void ShowWaiting(Action present)
    {
        if (isPictureWaiting)
        {
            isPictureWaiting = false;
            present();
        }
    }

    public PixelTexture PhotographScreen(Resolution size)
    {
        using var target = new RenderTarget(gl);
        var surface = target.At(size);
        Draw(surface, detail: 1f);
        return surface.Read(gl);
    }

    public PixelTexture Photograph(Camera camera)
    {
        using var target = new RenderTarget(gl);
        var surface = target.At(new Resolution(camera.PixelWidth, camera.PixelHeight));
        drawer.ResetState();
        scenes.Draw(camera, surface.Size, surface);
        return surface.Read(gl);
    }

    /// <inheritdoc cref="ShaderCache.DropIdle"/>
    public void DropIdleShaders() => drawer.DropIdleShaders();

    public void Dispose()
    {
        painter.Dispose();
        gl.Dispose();
    }

    /// <param name="detail">The share of the output's width and height at which the 3D view is drawn.</param>
    /// <param name="presentWaiting">Shows the window's waiting picture, before this one is drawn over it.</param>
    private void Draw(Surface output, float detail, Action? presentWaiting = null)
    {
        drawer.ResetState();
        drawer.EndFrame();
        scenes.EndFrame();
        DrawTextureCameras();

        var camera = Camera.Main;
        var view = camera is null
            ? default
            : scenes.DrawView(
                camera, new((int)(output.Size.Width * detail), (int)(output.Size.Height * detail)), keepsStill: true);

        if (presentWaiting is not null)
        {
            ShowWaiting(presentWaiting);
        }

        if (camera is not null)
        {
            scenes.Show(camera, view, output);
        }
        else
        {
            output.Clear(gl, Color.Black);
        }

        painter.Paint(output.Framebuffer, output.Size.Width, output.Size.Height);
    }

    private static int StencilBitsOfWindow(GL gl)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.GetFramebufferAttachmentParameter(
            FramebufferTarget.Framebuffer, GLEnum.Stencil, GLEnum.FramebufferAttachmentStencilSize, out int bits);
        return bits;
    }

    private void DrawTextureCameras()
    {
        for (var i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i] is { TargetTexture: { } texture } camera && drawer.Textures.WasShown(texture))
            {
                var surface = drawer.Textures.SurfaceOf(texture);
                scenes.Draw(camera, surface.Size, surface);
            }
        }
    }
}
