namespace Apsis.Content;

public sealed partial class MeshKit
{
    private const int RoundSides = 24;
    private const int DishSides = 40;

    /// <summary>Stretches of a profile are shaded as one curve when their normals agree this well.</summary>
    private const float SmoothCosine = 0.8f;

    /// <summary>Spins a profile about the y axis. It faces out where it rises, and up where it runs inwards.</summary>
    public void Lathe(Paint paint, params ReadOnlySpan<(float Radius, float Y)> profile) =>
        Lathe(paint, RoundSides, profile);

    /// <inheritdoc cref="Lathe(Paint, ReadOnlySpan{ValueTuple{float, float}})"/>
    public void Lathe(Paint paint, int sides, params ReadOnlySpan<(float Radius, float Y)> profile)
    {
        for (var i = 1; i < profile.Length; i++)
        {
            var (low, high) = (profile[i - 1], profile[i]);
            var (lowNormal, highNormal) = (NormalAt(profile, i, i - 1), NormalAt(profile, i, i + 1));
            Mesh.AddGrid(sides, 1, uv =>
            {
                var (point, normal) = uv.Y == 0f ? (low, lowNormal) : (high, highNormal);
                return VertexAt(Swing(point, Outward(uv.X)), Swing((normal.X, normal.Y), Outward(uv.X)), paint);
            });
        }
    }

    /// <summary>A closed cylinder on the y axis.</summary>
    public void Cylinder(Paint paint, float radius, float bottom, float top, int sides = RoundSides) =>
        Lathe(paint, sides, (0f, bottom), (radius, bottom), (radius, top), (0f, top));

    /// <summary>A thin strut between two points.</summary>
    public void Rod(Paint paint, float radius, Vector3 from, Vector3 to, int sides = 6) =>
        At(from).Turned(Quaternion.FromTo(Vector3.Up, to - from))
            .Cylinder(paint, radius, 0f, Vector3.Distance(from, to), sides);

    public void Sphere(Paint paint, float radius, int sides = 16) => Mesh.AddGrid(
        sides, sides / 2, uv => VertexAt(Primitives.DirectionAt(uv) * radius, Primitives.DirectionAt(uv), paint));

    /// <summary>The upper half of a sphere.</summary>
    public void Dome(Paint paint, float radius, int sides = RoundSides) => Mesh.AddGrid(sides, sides / 4, uv =>
    {
        var direction = Primitives.DirectionAt(uv with { Y = 0.5f + uv.Y / 2f });
        return VertexAt(direction * radius, direction, paint);
    });

    /// <summary>A nose that rises from a circle at the kit's origin to a blunt point.</summary>
    public void Nose(Paint paint, float radius, float height) => Scaled(radius, height, radius).Lathe(
        paint, (1f, 0f), (0.96f, 0.2f), (0.84f, 0.42f), (0.64f, 0.64f), (0.38f, 0.84f), (0.17f, 0.96f), (0f, 1f));

    /// <summary>A parabolic dish that opens upwards from the kit's origin.</summary>
    /// <param name="sides">Fewer for a dish that is only ever seen small.</param>
    public void Dish(Paint inside, Paint outside, float radius, float depth, int sides = DishSides)
    {
        var unit = Scaled(radius, depth, radius);
        unit.Lathe(outside, sides, (0f, -0.1f), (0.35f, 0f), (0.7f, 0.38f), (1f, 0.9f), (1f, 1f));
        unit.Lathe(inside, sides, (1f, 1f), (0.7f, 0.49f), (0.35f, 0.12f), (0f, 0f));
    }

    private static Vector3 Outward(float turns) => Primitives.DirectionAt(new Vector2(turns, 0.5f));

    private static Vector3 Swing((float Radius, float Y) point, Vector3 outward) =>
        outward * point.Radius + Vector3.Up * point.Y;

    /// <summary>The normal at the end of one stretch of a profile that it shares with a neighbour.</summary>
    private static Vector2 NormalAt(ReadOnlySpan<(float Radius, float Y)> profile, int stretch, int neighbour)
    {
        var own = NormalOf(profile, stretch);
        var other = neighbour > 0 && neighbour < profile.Length ? NormalOf(profile, neighbour) : own;
        return Vector2.Dot(own, other) >= SmoothCosine ? own + other : own;
    }

    private static Vector2 NormalOf(ReadOnlySpan<(float Radius, float Y)> profile, int stretch) => new Vector2(
        profile[stretch].Y - profile[stretch - 1].Y, profile[stretch - 1].Radius - profile[stretch].Radius).Normalized;
}
