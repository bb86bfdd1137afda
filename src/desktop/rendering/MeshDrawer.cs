using Silk.NET.OpenGL;

namespace Apsis.Desktop;

/// <summary>Carries out single draw calls.</summary>
internal sealed class MeshDrawer
{
    private readonly GL gl;
    private readonly ShaderCache shaders;
    private readonly IdleCache<Mesh, GpuMesh> meshes = new();

    public MeshDrawer(GL gl, ShaderFiles files)
    {
        this.gl = gl;
        shaders = new ShaderCache(gl, files);
        Textures = new TextureCache(gl, this);
    }

    public TextureCache Textures { get; }

    /// <summary>The program that draws with a shader under the given lights, compiled if need be.</summary>
    public ShaderProgram ProgramOf(Shader shader, LightingVariant lighting) => shaders.Get(shader, lighting);

    /// <summary>Undoes whatever the interface painter may have left set.</summary>
    public void ResetState()
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.Dither);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.Multisample);
        gl.Enable(EnableCap.ProgramPointSize);
        gl.ColorMask(true, true, true, true);
        gl.StencilMask(0xFF);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        for (var unit = 0u; unit < 8; unit++)
        {
            gl.BindSampler(unit, 0);
        }
    }

    public void Draw(in DrawCall call, LightingVariant lighting, Surface target) =>
        Prepare(call, lighting, target).Draw();

    /// <summary>
    /// Covers the whole target with a pass of <see cref="Shader.Bake"/>'s kind, whose one texture is a picture that
    /// the renderer drew itself rather than one of the game's.
    /// </summary>
    /// <remarks>Depth is neither tested nor written, which on a processor saves a read and a write at every pixel.</remarks>
    public void DrawOver(Surface target, Material pass, uint picture)
    {
        var call = new DrawCall(Primitives.Quad, pass, Matrix4x4.Identity, Vector4.Zero);
        gl.Disable(EnableCap.DepthTest);
        Prepare(call, shaders.Get(pass.Shader, LightingVariant.Plain), target, [picture]).Draw();
        gl.Enable(EnableCap.DepthTest);
    }

    /// <summary>
    /// Covers the whole target with <paramref name="marks"/>, which sets the stencil of each pixel to 0 or 1, and then
    /// with <paramref name="pass"/> where it set 1; both read the one picture as <see cref="DrawOver"/> does.
    /// </summary>
    public void DrawOverMarked(Surface target, Material marks, Material pass, uint picture)
    {
        gl.Enable(EnableCap.StencilTest);
        gl.StencilMask(0xFF);
        gl.StencilFunc(StencilFunction.Always, 0, 0xFF);
        gl.StencilOp(StencilOp.Replace, StencilOp.Replace, StencilOp.Replace);
        DrawOver(target, marks, picture);

        gl.StencilFunc(StencilFunction.Equal, 1, 0xFF);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
        DrawOver(target, pass, picture);
        gl.Disable(EnableCap.StencilTest);
    }

    /// <summary>Sets up everything for a call but the drawing itself.</summary>
    private GpuMesh Prepare(in DrawCall call, LightingVariant lighting, Surface target)
    {
        var program = shaders.Get(call.Material.Shader, lighting);

        // Finding a texture may bake it, which draws elsewhere, so it comes before any other state.
        Span<uint> textures = stackalloc uint[program.Samplers.Count];
        for (var i = 0; i < textures.Length; i++)
        {
            textures[i] = Textures.HandleOf(call.Material[program.Samplers[i]].Texture);
        }

        return Prepare(call, program, target, textures);
    }

    private GpuMesh Prepare(in DrawCall call, ShaderProgram program, Surface target, ReadOnlySpan<uint> textures)
    {
        target.Bind(gl);
        SetBlending(call.Material);
        SetCulling(call.Material.Faces, isMirrored: call.Model.GetDeterminant() < 0f);
        program.Use(call, textures);
        return meshes.Find(call.Mesh) ?? meshes.Add(call.Mesh, new GpuMesh(gl, call.Mesh));
    }

    public void EndFrame()
    {
        meshes.EndFrame();
        Textures.EndFrame();
    }

    /// <inheritdoc cref="ShaderCache.DropIdle"/>
    public void DropIdleShaders() => shaders.DropIdle();

    private void SetBlending(Material material)
    {
        gl.DepthFunc(material.ShinesThrough ? DepthFunction.Always : DepthFunction.Lequal);
        gl.DepthMask(material.Blend == Blend.Opaque && material.RenderQueue >= Material.OpaqueQueue);
        Switch(EnableCap.Blend, !material.IsOpaque);
        var behind = material.Blend == Blend.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha;
        gl.BlendFunc(BlendingFactor.One, behind);
    }

    private void SetCulling(Faces faces, bool isMirrored)
    {
        Switch(EnableCap.CullFace, faces != Faces.Both);
        gl.FrontFace(isMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gl.CullFace(faces == Faces.Front ? TriangleFace.Back : TriangleFace.Front);
    }

    private void Switch(EnableCap feature, bool isOn)
    {
        if (isOn)
        {
            gl.Enable(feature);
        }
        else
        {
            gl.Disable(feature);
        }
    }
}
