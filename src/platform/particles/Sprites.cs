namespace Apsis.Platform;

/// <summary>Writes the quads that the particle shader spreads out to face the camera.</summary>
internal static class Sprites
{
    public static void Reserve(Mesh mesh, int sprites) => mesh.Reserve(4 * sprites, 6 * sprites);

    /// <param name="streak">The sprite is drawn out along this vector.</param>
    /// <param name="variation">From 0 to 1, for a shader to tell sprites apart by.</param>
    public static void Add(
        Mesh mesh, Vector3 center, float size, Color color, Vector3 streak = default, float variation = 0f)
    {
        var corner = new Vertex(center, streak, default, color, new Vector2(size, variation));
        mesh.AddQuad(
            mesh.Add(corner with { Uv = new Vector2(-1f, -1f) }),
            mesh.Add(corner with { Uv = new Vector2(-1f, 1f) }),
            mesh.Add(corner with { Uv = new Vector2(1f, 1f) }),
            mesh.Add(corner with { Uv = new Vector2(1f, -1f) }));
    }
}
