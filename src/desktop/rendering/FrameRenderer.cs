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

    public FrameRenderer(Func<string, nint> findFunction)
    {
        gl = GL.GetApi(findFunction);
        drawer = new MeshDrawer(gl, new ShaderFiles(typeof(FrameRenderer).Assembly, typeof(ApsisGame).Assembly));
        scenes = new SceneRenderer(gl, drawer);
        painter = new InterfacePainter(findFunction, drawer.Textures.HandleOf);
    }

    public void DrawToWindow(IDisplay display)
    {
        var detail = (float)(display.RenderingSize ?? display.SystemSize).Height / display.SystemSize.Height;
        Draw(new Surface(0, display.Size), Math.Min(detail, 1f));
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
    private void Draw(Surface output, float detail)
    {
        drawer.ResetState();
        drawer.EndFrame();
        scenes.EndFrame();
        DrawTextureCameras();

        if (Camera.Main is { } camera)
        {
            var size = new Resolution((int)(output.Size.Width * detail), (int)(output.Size.Height * detail));
            scenes.Draw(camera, size, output);
        }
        else
        {
            output.Clear(gl, Color.Black);
        }

        painter.Paint(output.Framebuffer, output.Size.Width, output.Size.Height);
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
