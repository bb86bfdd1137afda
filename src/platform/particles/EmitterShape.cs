namespace Apsis.Platform;

/// <summary>Picks where a particle starts and which way it heads, in the emitter's own space.</summary>
public delegate (Vector3 Position, Vector3 Direction) EmitterShape();

/// <summary>The usual emitter shapes.</summary>
public static class EmitterShapes
{
    /// <summary>From within a ball, outwards.</summary>
    public static EmitterShape Sphere(float radius) => () =>
    {
        var point = Rng.InsideUnitSphere;
        return (point * radius, point.Normalized);
    };

    /// <summary>From a circle in the xy plane, outwards.</summary>
    public static EmitterShape Circle(float radius) => () =>
    {
        var outward = Rng.OnUnitCircle.WithZ(0f);
        return (outward * radius, outward);
    };

    /// <summary>From within a ball, along an axis give or take about so many degrees.</summary>
    public static EmitterShape Cone(Vector3 axis, float angle, float radius = 0f) => () =>
    {
        var scatter = Rng.InsideUnitSphere;
        return (scatter * radius, (axis + scatter * MathF.Sin(float.DegreesToRadians(angle))).Normalized);
    };
}
