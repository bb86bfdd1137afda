namespace Apsis.Platform;

/// <summary>A half line with a unit direction.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = direction.Normalized;

    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Whether the ray meets a plane ahead of its origin, and how far along.</summary>
    public bool Hits(Plane plane, out float distance)
    {
        var slope = Vector3.Dot(Direction, plane.Normal);
        distance = slope == 0f ? 0f : -Plane.DotCoordinate(plane, Origin) / slope;
        return distance > 0f;
    }
}
