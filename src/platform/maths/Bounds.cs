/*
 * Stores a box as centre and full size, deriving its corners on each access.
 */
namespace Apsis.Platform;

/// <summary>A box aligned with the axes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2f, max - min);

    /// <summary>
    /// Including x = 3 in a box from -1 to 1 gives centre 1, size 4.
    /// </summary>
    public Bounds Including(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));
}
