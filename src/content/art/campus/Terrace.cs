namespace Apsis.Content;

/// <summary>A level slab of land with a wavy, roughly elliptical edge.</summary>
/// <param name="Top">The middle of its upper face.</param>
/// <param name="Radii">Along x and z.</param>
/// <param name="Seed">Slabs of one seed have edges that follow each other.</param>
internal readonly record struct Terrace(Vector3 Top, Vector2 Radii, float Seed)
{
    public int Sides => Radii.X > 50f ? 60 : 40;

    /// <param name="reach">0 in the middle and 1 on the edge.</param>
    public Vector3 PointAt(float angle, float reach) =>
        Top + new Vector3(MathF.Cos(angle) * Radii.X, 0f, MathF.Sin(angle) * Radii.Y) * reach * Waviness(angle);

    /// <summary>The middle, and then the edge clockwise from above, back to where it began.</summary>
    public Vector3[] Outline()
    {
        var (terrace, sides) = (this, Sides);
        return [Top, .. Enumerable.Range(0, sides + 1).Select(side => terrace.PointAt(-MathF.Tau * side / sides, 1f))];
    }

    /// <summary>How far inside the edge a place lies, roughly; negative outside.</summary>
    public float DepthOf(Vector3 place)
    {
        var offset = new Vector2(place.X - Top.X, place.Z - Top.Z) / Radii;
        return (Waviness(MathF.Atan2(offset.Y, offset.X)) - offset.Length()) * MathF.Min(Radii.X, Radii.Y);
    }

    private float Waviness(float angle) => 1f
        + 0.06f * MathF.Sin(3f * angle + Seed)
        + 0.04f * MathF.Sin(7f * angle + 2f * Seed)
        + 0.02f * MathF.Sin(13f * angle + 3f * Seed);
}
