/*
 * Draws the shadow casters through the light's projection into a square depth texture, and reuses
 * it while a hash of what it shows stays the same. Update leaves the texture on the unit from
 * which ShaderProgram lets its ShadowMap sampler read.
 */
using Silk.NET.OpenGL;

namespace Apsis.Desktop;

/// <summary>The depth of the scene as the key light sees it.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private const int Size = 2048;

    private static readonly Material DepthOnly = new(new Shader("shadow", "shadow")) { Faces = Faces.Both };

    private readonly GL gl;
    private readonly uint texture;
    private readonly Surface surface;
    private int drawnState;

    public ShadowMap(GL gl)
    {
        const TextureTarget target = TextureTarget.Texture2D;
        (this.gl, texture, surface) = (gl, gl.GenTexture(), new Surface(gl.GenFramebuffer(), new(Size, Size)));
        // The calls that follow act on whichever texture is bound, so this must come first.
        Bind();
        gl.TexImage2D(target, 0, InternalFormat.DepthComponent16, Size, Size, 0,
            PixelFormat.DepthComponent, PixelType.Float, null);
        gl.TexParameter(target, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        // Sampling now returns the result of a depth comparison, not the depth itself.
        gl.TexParameter(target, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);

        surface.Bind(gl);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, target, texture, 0);
        // There is no colour attachment, and a draw or read buffer that named one would leave the
        // framebuffer incomplete.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    /// <summary>Binds the map for the lit shaders, after redrawing it if the light or a caster has changed.</summary>
    public void Update(ReadOnlySpan<DrawCall> casters, Matrix4x4 projection, MeshDrawer drawer)
    {
        var state = projection.GetHashCode();
        foreach (var caster in casters)
        {
            // The version catches a mesh edited in place. The order counts too, so the same
            // casters in another order are drawn again.
            state = HashCode.Combine(state, caster.Mesh, caster.Mesh.Version, caster.Model);
        }

        if (state != drawnState)
        {
            drawnState = state;
            surface.Clear(gl, Color.Clear);
            foreach (var caster in casters)
            {
                drawer.Draw(caster with { Material = DepthOnly }, LightingVariant.Plain, surface);
            }
        }

        // Needed even when nothing was redrawn, since the unit may hold another texture by now.
        Bind();
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(surface.Framebuffer);
        gl.DeleteTexture(texture);
    }

    private void Bind()
    {
        gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.ShadowUnit);
        gl.BindTexture(TextureTarget.Texture2D, texture);
    }
}
