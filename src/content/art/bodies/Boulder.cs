namespace Apsis.Content;

/// <summary>Shapes the small bodies that are too light to be round.</summary>
internal static class Boulder
{
    private const int Segments = 48;
    private const float Step = 0.01f;

    /// <summary>A lumpy rock about one unit across, mapped like a sphere.</summary>
    public static Mesh Create(int seed)
    {
        var random = new Random(seed);
        var lumps = Enumerable.Range(0, 22)
            .Select(i => (Axis: Direction(random), Height: (random.NextSingle() - 0.58f) * 0.9f / (2f + i * 0.2f), Focus: 2f + i))
            .ToArray();

        var mesh = new Mesh();
        mesh.AddGrid(Segments, Segments / 2, uv => VertexAt(Primitives.DirectionAt(uv), uv));
        return mesh;

        Vertex VertexAt(Vector3 direction, Vector2 uv)
        {
            var frame = Quaternion.FromTo(Vector3.Forward, direction);
            var point = PointAt(direction);
            var across = PointAt(direction + frame * Vector3.Right * Step) - point;
            var along = PointAt(direction + frame * Vector3.Up * Step) - point;
            return new Vertex(point, Vector3.Normalize(Vector3.Cross(across, along)), uv);
        }

        Vector3 PointAt(Vector3 direction)
        {
            var radius = 1f;
            foreach (var (axis, height, focus) in lumps)
            {
                radius += height * MathF.Exp(focus * (Vector3.Dot(direction.Normalized, axis) - 1f));
            }

            return direction.Normalized * radius * new Vector3(0.6f, 0.45f, 0.5f);
        }
    }

    private static Vector3 Direction(Random random) =>
        Primitives.DirectionAt(new Vector2(random.NextSingle(), MathF.Acos(1f - 2f * random.NextSingle()) / MathF.PI));
}
