using Silk.NET.OpenGL;

namespace Apsis.Desktop;

/// <summary>Draws what one camera sees.</summary>
internal sealed unsafe class SceneRenderer(GL gl, MeshDrawer drawer)
{
    /// <summary>
    /// A call with so many triangles or points, such as a field of stars, goes to the driver as soon as it is drawn.
    /// Its threads start on it at once, and the interface painted later does not wait while they finish with a run
    /// that holds so much.
    /// </summary>
    private const int RunOfItsOwn = 16384;

    /// <summary>Over the whole of a view drawn with one sample a pixel, before anything else is drawn over it.</summary>
    private static readonly Material EdgeSmoothing = new(Shader.Bake("smooth")) { ShinesThrough = true, Faces = Faces.Both };

    /// <summary>Copies a view drawn with one sample a pixel, and marks its edges for <see cref="EdgeSmoothing"/>.</summary>
    private static readonly Material EdgeMarking =
        new(Shader.Bake("smooth-marks")) { ShinesThrough = true, Faces = Faces.Both };

    private readonly DrawList list = new();
    private readonly uint uniformBuffer = gl.GenBuffer();
    private readonly Driver driver = Driver.Of(gl);
    private readonly int multisampling = Driver.Of(gl).SmoothsEdgesAfter ? 0 : Driver.SamplesPerPixel(gl);

    /// <summary>For each camera, the canvas that its view is drawn on and the plain surface that it is resolved to.</summary>
    private readonly IdleCache<(RenderTexture? Owner, bool IsCanvas), RenderTarget> targets = new();
    private readonly StillScenery still = new(gl, drawer);

    /// <summary>For each call of the list, whether the canvas already holds it from <see cref="still"/>.</summary>
    private readonly List<bool> isKept = [];
    private ShadowMap? shadowMap;
    private bool wasShadowMapUsed;

    /// <param name="size">At which the scene is drawn before it is stretched over the output.</param>
    public void Draw(Camera camera, Resolution size, Surface output) => Show(camera, DrawView(camera, size), output);

    /// <summary>Hands what a camera sees to the driver, to be drawn on a canvas of the given size.</summary>
    /// <param name="keepsStill">Whether scenery that stands still may be kept from frame to frame, for one view only.</param>
    /// <returns>The canvas, for <see cref="Show"/>.</returns>
    public Surface DrawView(Camera camera, Resolution size, bool keepsStill = false)
    {
        list.Collect(camera);
        var lighting = LightingVariant.Of(list);
        var uniforms = PrepareLighting(lighting, size);

        var canvas = TargetFor(camera, isCanvas: true).At(size);
        if (!(keepsStill && driver.KeepsStillScenery && still.Cover(list, uniforms, lighting, canvas, isKept)))
        {
            isKept.Clear();
            canvas.Clear(gl, camera.ShowsBackground || !driver.SkipsNeedlessClears ? camera.Background : null);
        }

        DrawCalls(lighting, canvas);
        return canvas;
    }

    /// <summary>Stretches the canvas of a camera's view over the output.</summary>
    public void Show(Camera camera, Surface canvas, Surface output)
    {
        if (driver.SmoothsEdgesAfter)
        {
            Smooth(camera, canvas, output);
            return;
        }

        if (canvas.Size != output.Size || (output.IsWindow && !driver.ResolvesIntoWindow))
        {
            var resolved = TargetFor(camera, isCanvas: false).At(canvas.Size);
            canvas.CopyTo(gl, resolved);
            canvas = resolved;
        }

        canvas.CopyTo(gl, output);
    }

    public void EndFrame()
    {
        targets.EndFrame();
        if (!wasShadowMapUsed)
        {
            shadowMap?.Dispose();
            shadowMap = null;
        }

        wasShadowMapUsed = false;
    }

    /// <summary>
    /// Smooths the edges of a single-sampled canvas into the output, by way of a surface of the canvas's own size if
    /// the output is larger or smaller, so that the steps are found where they were drawn. Where the driver and the
    /// surface allow, the edges are marked in its stencil first, and only there is the whole smoothing worked out.
    /// </summary>
    private void Smooth(Camera camera, Surface canvas, Surface output)
    {
        var picture = TargetFor(camera, isCanvas: true).Colors;
        var smoothed = canvas.Size == output.Size ? output : TargetFor(camera, isCanvas: false).At(canvas.Size);
        if (driver.ExportsStencil && smoothed.HasStencil)
        {
            drawer.DrawOverMarked(smoothed, EdgeMarking, EdgeSmoothing, picture);
        }
        else
        {
            drawer.DrawOver(smoothed, EdgeSmoothing, picture);
        }

        if (smoothed != output)
        {
            smoothed.CopyTo(gl, output);
        }
    }

    /// <remarks>
    /// The solid scenery goes to the driver with the rest of the view, not in runs of its own: Mesa's software renderer
    /// sets up no further call while it is still colouring a run that it was handed, so a run sent ahead to be coloured
    /// while the rest was set up held up the calls after it instead, in the middle of the frame.
    /// </remarks>
    private void DrawCalls(LightingVariant lighting, Surface canvas)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (!IsKept(i))
            {
                drawer.Draw(list[i], lighting, canvas);
                if (driver.DrawsOnlyWhenFlushed && Primitives(list[i].Mesh) >= RunOfItsOwn)
                {
                    gl.Flush();
                }
            }
        }
    }

    private bool IsKept(int call) => call < isKept.Count && isKept[call];

    /// <summary>The triangles of a mesh, or its points if it has no triangles.</summary>
    private static int Primitives(Mesh mesh) => mesh.Indices.Length > 0 ? mesh.Indices.Length / 3 : mesh.Vertices.Length;

    private RenderTarget TargetFor(Camera camera, bool isCanvas)
    {
        var key = (camera.TargetTexture, isCanvas);
        return targets.Find(key) ?? targets.Add(key, isCanvas
            ? new RenderTarget(gl, multisampling, isReadable: driver.SmoothsEdgesAfter)
            : new RenderTarget(gl));
    }

    private SceneUniforms PrepareLighting(LightingVariant lighting, Resolution size)
    {
        var uniforms = new SceneUniforms(list, size.Height, lighting);
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, uniformBuffer);
        gl.BufferData(
            BufferTargetARB.UniformBuffer, (nuint)sizeof(SceneUniforms), &uniforms, BufferUsageARB.StreamDraw);

        if (lighting.Cookie >= 0)
        {
            var cookie = drawer.Textures.HandleOf(list.Lights[lighting.Cookie].Cookie);
            gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.CookieUnit);
            gl.BindTexture(TextureTarget.Texture2D, cookie);
        }

        if (lighting.Shadows)
        {
            wasShadowMapUsed = true;
            shadowMap ??= new ShadowMap(gl);
            shadowMap.Update(list.ShadowCasters, uniforms.ShadowProjection, drawer);
        }

        return uniforms;
    }
}
