/*
 * Keeps a mesh's vertices and indices in OpenGL buffers and draws them. The constructor records
 * the vertex layout but uploads nothing; Draw binds the vertex array and lets Upload run when the
 * mesh's version differs from the one last sent. Calls need the GL context to be current.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Apsis.Desktop;

/// <summary>The buffers of a mesh, refilled whenever it has changed.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly GL gl;
    private readonly Mesh mesh;
    private readonly uint layout;
    private readonly uint vertices;
    private readonly uint indices;
    /// <summary>
    /// Null until the first upload, so it differs from any mesh version and forces that upload.
    /// </summary>
    private int? version;

    public GpuMesh(GL gl, Mesh mesh)
    {
        (this.gl, this.mesh) = (gl, mesh);
        (layout, vertices, indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);

        // Byte offsets run 0, 12, 24, 32, 48, so AttributeSizes must follow the order of Vertex's
        // fields.
        var offset = 0;
        for (var i = 0; i < AttributeSizes.Length; i++)
        {
            gl.EnableVertexAttribArray((uint)i);
            gl.VertexAttribPointer(
                (uint)i, AttributeSizes[i], VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), (void*)offset);
            offset += AttributeSizes[i] * sizeof(float);
        }
    }

    /// <summary>The floats in each member of a <see cref="Vertex"/>.</summary>
    private static ReadOnlySpan<int> AttributeSizes => [3, 3, 2, 4, 2];

    public void Draw()
    {
        Bind();
        if (mesh.Indices.IsEmpty)
        {
            gl.DrawArrays(PrimitiveType.Points, 0, (uint)mesh.Vertices.Length);
        }
        else
        {
            gl.DrawElements(PrimitiveType.Triangles, (uint)mesh.Indices.Length, DrawElementsType.UnsignedInt, null);
        }
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffers([vertices, indices]);
    }

    private void Bind()
    {
        gl.BindVertexArray(layout);
        if (version != mesh.Version)
        {
            Upload();
        }
    }

    private void Upload()
    {
        // The first upload is hinted as static; a mesh that changes again is treated as one that
        // keeps changing.
        var usage = version is null ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, MemoryMarshal.AsBytes(mesh.Vertices), usage);
        // The index buffer needs no binding here because the vertex array bound in Bind carries
        // it, unlike the array buffer.
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, usage);
        version = mesh.Version;
    }
}
