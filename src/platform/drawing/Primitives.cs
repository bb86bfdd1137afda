namespace Apsis.Platform;

/// <summary>Shared basic meshes, each one unit across and centred on the origin.</summary>
public static class Primitives
{
    public static Mesh Sphere { get; } = CreateSphere(48);

    /// <summary>Lies in the xy plane and faces a camera at negative z.</summary>
    public static Mesh Quad { get; } = CreateSides([-Vector3.UnitZ], 0f);

    public static Mesh Cube { get; } = CreateSides(
        [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ], 0.5f);

    /// <summary>A globe with its poles on the y axis, mapped by <see cref="DirectionAt"/>.</summary>
    public static Mesh CreateSphere(int segments)
    {
        var mesh = new Mesh();
        mesh.AddGrid(segments, segments / 2, uv => new Vertex(DirectionAt(uv) / 2f, DirectionAt(uv), uv));
        return mesh;
    }

    /// <summary>The point of the unit sphere at a map position: u runs east from +z, v from south to north.</summary>
    public static Vector3 DirectionAt(Vector2 uv)
    {
        var (sinLongitude, cosLongitude) = float.SinCosPi(2f * uv.X);
        var (sinLatitude, cosLatitude) = float.SinCosPi(uv.Y - 0.5f);
        return new Vector3(-sinLongitude * cosLatitude, sinLatitude, cosLongitude * cosLatitude);
    }

    private static Mesh CreateSides(ReadOnlySpan<Vector3> normals, float distance)
    {
        var mesh = new Mesh();
        foreach (var normal in normals)
        {
            var up = normal.Y == 0f ? Vector3.UnitY : Vector3.UnitZ;
            var right = Vector3.Cross(normal, up);
            mesh.AddGrid(1, 1, uv =>
                new Vertex(normal * distance + right * (uv.X - 0.5f) + up * (uv.Y - 0.5f), normal, uv));
        }

        return mesh;
    }
}
