/*
 * Makes rocks by raising and denting a sphere with 48 lumps drawn from a seed. Create starts the
 * random numbers afresh for each segment count, so a rock keeps its shape at every level of
 * detail.
 */
namespace Apsis.Content;

/// <summary>Shapes the small bodies that are too light to be round.</summary>
internal static class Boulder
{
    private const float Step = 0.01f;

    /// <summary>A lumpy rock about one unit across, mapped like a sphere.</summary>
    public static GlobeShape Shape(int seed) => new(segments => Create(seed, segments));

    private static Mesh Create(int seed, int segments)
    {
        var random = new Random(seed);
        // The array fixes the lumps; a lazy sequence would draw new ones for each point.
        var lumps = Enumerable.Range(0, 48).Select(i => Lump(random, fineness: i)).ToArray();

        var mesh = new Mesh();
        mesh.AddGrid(segments, segments / 2, uv => VertexAt(Primitives.DirectionAt(uv), uv));
        return mesh;

        Vertex VertexAt(Vector3 direction, Vector2 uv)
        {
            // Two points a small step aside on the same surface give its slopes, whose cross
            // product is the normal.
            var frame = Quaternion.FromTo(Vector3.Forward, direction);
            var point = PointAt(direction);
            var across = PointAt(direction + frame * Vector3.Right * Step) - point;
            var along = PointAt(direction + frame * Vector3.Up * Step) - point;
            return new Vertex(point, Vector3.Normalize(Vector3.Cross(across, along)), uv);
        }

        Vector3 PointAt(Vector3 direction)
        {
            var radius = 1f;
            // A direction stepped aside is slightly longer than one.
            direction = direction.Normalized;
            foreach (var (axis, height, focus) in lumps)
            {
                // A lump has its full height on its axis and fades with the angle: at focus 5, 60
                // degrees away leaves e^-2.5, about 8 percent.
                radius += height * MathF.Exp(focus * (Vector3.Dot(direction, axis) - 1f));
            }

            return direction * radius * new Vector3(0.56f, 0.46f, 0.5f);
        }
    }

    /// <summary>Swellings and hollows take turns, getting smaller.</summary>
    private static (Vector3 Axis, float Height, float Focus) Lump(Random random, int fineness)
    {
        // The arccosine spreads lumps evenly over the sphere, where a plain random number would
        // crowd them at the poles.
        var place = new Vector2(random.NextSingle(), MathF.Acos(1f - 2f * random.NextSingle()) / MathF.PI);
        var height = (fineness % 2 == 0 ? 0.2f : -0.26f) / (1f + fineness * 0.035f);
        return (Primitives.DirectionAt(place), height, 5f + fineness);
    }
}
