namespace Apsis.Orbital;

/// <summary>The inverse-square law, kept finite at a distance of zero.</summary>
internal static class SoftenedGravity
{
    /// <summary>The softening of the force laws.</summary>
    public const double EPSILON = 1e-4;

    /// <summary>The acceleration towards a unit mass at <paramref name="offset"/>.</summary>
    public static Vector3d Pull(Vector3d offset, double softening = EPSILON)
    {
        var square = offset.sqrMagnitude;
        return offset / (square * Math.Sqrt(square) + softening);
    }

    /// <summary>How that pull changes with distance.</summary>
    public static Vector3d Slope(Vector3d offset) =>
        -2 * offset / (offset.sqrMagnitude * offset.sqrMagnitude + EPSILON);
}
