using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Apsis.Desktop;

/// <summary>
/// Keeps a picture, with its depths, of the solid scenery in a view that stands still, so that on a processor it is
/// drawn once rather than every frame, and each frame starts from a copy of it.
/// </summary>
/// <remarks>
/// A call is still when it draws the same mesh with the same material, matrix and parameters as in the frame before,
/// with a shader that does not read the clock or a texture of the material's own. The picture is kept for as long
/// as each of its calls is still, the lights, shadows and size stay as they were, and the view has moved none of its
/// corners by more than <see cref="Drift"/>: a camera that sways slowly moves the scenery a few hundredths of a pixel
/// a frame, far less than a step that the eye can see. While the view moves further than that from one frame to the
/// next, as in a glide or a drag, nothing is kept, and every frame is drawn whole.
/// </remarks>
internal sealed class StillScenery(GL gl, MeshDrawer drawer)
{
    /// <summary>Below so many triangles, scenery costs less to draw again than to keep and copy.</summary>
    private const int WorthKeeping = 4096;

    /// <summary>Pixels by which the kept scenery may lag behind the view, less than a step the eye can see.</summary>
    private const float Drift = 0.25f;

    /// <summary>Enough of a mesh's corners to tell how far the view has moved it.</summary>
    private const int CornersToWatch = 2048;

    private readonly List<(Mesh Mesh, Material Material, Call State)> kept = [];
    private readonly HashSet<(Mesh, Material)> keptKeys = [];
    private readonly List<(Mesh Mesh, Call State)> keptCasters = [];
    private Dictionary<(Mesh, Material), Call> lastFrame = [];
    private Dictionary<(Mesh, Material), Call> thisFrame = [];
    private RenderTarget? picture;
    private SceneUniforms keptUniforms;
    private Matrix4x4 keptView;
    private Matrix4x4 lastView;
    private LightingVariant keptLighting;
    private Resolution keptSize;

    /// <summary>
    /// Starts the canvas from the kept scenery, drawn anew first if it is stale, and marks the calls that it holds.
    /// </summary>
    /// <param name="isKept">For each call of the list, set to whether the canvas already holds it.</param>
    /// <returns>Whether the canvas holds kept scenery; if not, nothing was drawn and no call is marked.</returns>
    public bool Cover(
        DrawList list, in SceneUniforms uniforms, LightingVariant lighting, Surface canvas, List<bool> isKept)
    {
        Observe(list, lighting);
        var isSteady = MovedSinceLastFrame(uniforms.ViewProjection, canvas.Size) <= Drift;
        lastView = uniforms.ViewProjection;
        if (!IsFresh(list, uniforms, lighting, canvas.Size)
            && !(isSteady && Keep(list, uniforms, lighting, canvas.Size)))
        {
            return false;
        }

        isKept.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            isKept.Add(keptKeys.Contains((list[i].Mesh, list[i].Material)));
        }

        var from = picture!.At(canvas.Size);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, canvas.Framebuffer);
        var (width, height) = canvas.Size;
        gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height,
            ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit,
            BlitFramebufferFilter.Nearest);
        return true;
    }

    /// <summary>Lets go of the kept picture, when nothing in view is worth keeping.</summary>
    private void Forget()
    {
        kept.Clear();
        keptKeys.Clear();
        picture?.Dispose();
        picture = null;
    }

    /// <summary>Notes what each call that could be kept draws this frame, and what the frame before drew.</summary>
    private void Observe(DrawList list, LightingVariant lighting)
    {
        (lastFrame, thisFrame) = (thisFrame, lastFrame);
        thisFrame.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            var call = list[i];
            if (CouldKeep(call, lighting))
            {
                var key = (call.Mesh, call.Material);
                thisFrame[key] = thisFrame.ContainsKey(key) ? Call.Repeated : Call.Of(call);
            }
        }
    }

    private bool CouldKeep(in DrawCall call, LightingVariant lighting)
    {
        var material = call.Material;
        if (material is not { IsOpaque: true, ShinesThrough: false }
            || material.RenderQueue is < Material.OpaqueQueue or >= Material.OpaqueQueue + 500)
        {
            return false;
        }

        var program = drawer.ProgramOf(material.Shader, lighting);
        return !program.ReadsClock && program.Samplers.Count == 0;
    }

    private bool IsFresh(DrawList list, in SceneUniforms uniforms, LightingVariant lighting, Resolution size)
    {
        if (picture is null || size != keptSize || lighting != keptLighting || !SameLight(uniforms, keptUniforms)
            || !SameCasters(list))
        {
            return false;
        }

        foreach (var (mesh, material, state) in kept)
        {
            if (!thisFrame.TryGetValue((mesh, material), out var now) || now != state)
            {
                return false;
            }
        }

        return Moved(uniforms.ViewProjection, size) <= Drift;
    }

    /// <summary>Draws the calls that were the same in the last frame as in this one, if they are worth keeping.</summary>
    private bool Keep(DrawList list, in SceneUniforms uniforms, LightingVariant lighting, Resolution size)
    {
        kept.Clear();
        keptKeys.Clear();
        var triangles = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var key = (list[i].Mesh, list[i].Material);
            if (thisFrame.TryGetValue(key, out var now) && now != Call.Repeated
                && lastFrame.TryGetValue(key, out var before) && before == now)
            {
                kept.Add((key.Mesh, key.Material, now));
                keptKeys.Add(key);
                triangles += key.Mesh.Indices.Length / 3;
            }
        }

        if (triangles < WorthKeeping)
        {
            Forget();
            return false;
        }

        picture ??= new RenderTarget(gl);
        var surface = picture.At(size);
        surface.Clear(gl, list.Camera.Background);
        for (var i = 0; i < list.Count; i++)
        {
            if (keptKeys.Contains((list[i].Mesh, list[i].Material)))
            {
                drawer.Draw(list[i], lighting, surface);
            }
        }

        (keptUniforms, keptView, keptLighting, keptSize) = (uniforms, uniforms.ViewProjection, lighting, size);
        keptCasters.Clear();
        foreach (var caster in list.ShadowCasters)
        {
            keptCasters.Add((caster.Mesh, Call.Of(caster)));
        }

        return true;
    }

    /// <summary>Whether everything that lights the scenery but the view is as it was.</summary>
    private static bool SameLight(SceneUniforms now, SceneUniforms then)
    {
        static void Unview(ref SceneUniforms uniforms)
        {
            uniforms.ViewProjection = default;
            uniforms.EyeAndSeconds = default;
            uniforms.RightAndPixelSlope = Vector4.UnitW * uniforms.RightAndPixelSlope.W;
            uniforms.UpAndPixelScale = Vector4.UnitW * uniforms.UpAndPixelScale.W;
            uniforms.ForwardAndFogDensity = Vector4.UnitW * uniforms.ForwardAndFogDensity.W;
        }

        Unview(ref now);
        Unview(ref then);
        return MemoryMarshal.AsBytes(new ReadOnlySpan<SceneUniforms>(in now))
            .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<SceneUniforms>(in then)));
    }

    private bool SameCasters(DrawList list)
    {
        var casters = list.ShadowCasters;
        if (casters.Length != keptCasters.Count)
        {
            return false;
        }

        for (var i = 0; i < casters.Length; i++)
        {
            if (casters[i].Mesh != keptCasters[i].Mesh || Call.Of(casters[i]) != keptCasters[i].State)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The most pixels by which a corner of the kept scenery that lies in view now stands elsewhere.</summary>
    private float Moved(Matrix4x4 view, Resolution size)
    {
        var most = 0f;
        if (view != keptView)
        {
            foreach (var (mesh, _, state) in kept)
            {
                most = MathF.Max(most, Moved(mesh, state.Model, keptView, view, size));
            }
        }

        return most;
    }

    /// <summary>The same, for the scenery that could be kept, since the frame before.</summary>
    private float MovedSinceLastFrame(Matrix4x4 view, Resolution size)
    {
        var most = 0f;
        if (view != lastView)
        {
            foreach (var ((mesh, _), state) in thisFrame)
            {
                if (state != Call.Repeated)
                {
                    most = MathF.Max(most, Moved(mesh, state.Model, lastView, view, size));
                }
            }
        }

        return most;
    }

    private static float Moved(Mesh mesh, Matrix4x4 model, Matrix4x4 before, Matrix4x4 after, Resolution size)
    {
        var halfSize = new Vector2(size.Width, size.Height) / 2f;
        var vertices = mesh.Vertices;
        var step = Math.Max(1, vertices.Length / CornersToWatch);
        var most = 0f;
        for (var i = 0; i < vertices.Length; i += step)
        {
            var place = new Vector4(Vector3.Transform(vertices[i].Position, model), 1f);
            var (then, now) = (Vector4.Transform(place, before), Vector4.Transform(place, after));
            if (then.W <= 0f || now.W <= 0f)
            {
                continue;
            }

            var (at, was) = (new Vector2(now.X, now.Y) / now.W, new Vector2(then.X, then.Y) / then.W);
            if (MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Y)) <= 1.1f)
            {
                most = MathF.Max(most, ((at - was) * halfSize).Length());
            }
        }

        return most;
    }

    /// <summary>What a call draws, as far as the kept picture is concerned.</summary>
    private readonly record struct Call(int MeshVersion, int MaterialVersion, Matrix4x4 Model, Vector4 Parameters)
    {
        /// <summary>A mesh drawn with one material more than once a frame, which is never kept.</summary>
        public static Call Repeated => new(-1, -1, default, default);

        public static Call Of(in DrawCall call) =>
            new(call.Mesh.Version, call.Material.Version, call.Model, call.Parameters);
    }
}
