using System.Runtime.InteropServices;

namespace Apsis.Platform;

/// <summary>Triangles, clockwise as seen from the front; a mesh without any is drawn as points.</summary>
public sealed class Mesh
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private Vector3 min = new(float.PositiveInfinity);
    private Vector3 max = new(float.NegativeInfinity);

    public Mesh()
    {
    }

    public Mesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        foreach (var vertex in vertices)
        {
            Add(vertex);
        }

        this.indices.AddRange(indices);
    }

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public Bounds Bounds => vertices.Count == 0 ? default : Bounds.FromCorners(min, max);

    /// <summary>Changes with every edit, so that a copy on the graphics card knows when it is stale.</summary>
    public int Version { get; private set; }

    /// <returns>The index of the new vertex.</returns>
    public int Add(in Vertex vertex)
    {
        vertices.Add(vertex);
        min = Vector3.MinNative(min, vertex.Position);
        max = Vector3.MaxNative(max, vertex.Position);
        Version++;
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.AddRange(a, b, c);
        Version++;
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Adds a sheet of quads that faces a viewer to whom u runs right and v up, both from 0 to 1.</summary>
    public void AddGrid(int columns, int rows, Func<Vector2, Vertex> vertexAt)
    {
        Reserve(vertices.Count + (columns + 1) * (rows + 1), indices.Count + 6 * columns * rows);
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var index = Add(vertexAt(new Vector2((float)column / columns, (float)row / rows)));
                if (row > 0 && column > 0)
                {
                    AddQuad(index - columns - 2, index - 1, index, index - columns - 1);
                }
            }
        }
    }

    /// <summary>Makes room in one go, for a mesh whose size is known.</summary>
    public void Reserve(int vertexCount, int indexCount)
    {
        vertices.EnsureCapacity(vertexCount);
        indices.EnsureCapacity(indexCount);
    }

    /// <summary>Empties the mesh but keeps its storage.</summary>
    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        (min, max) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        Version++;
    }
}
