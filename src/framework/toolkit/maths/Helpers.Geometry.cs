namespace Apsis.Framework;

public static partial class Helpers
{
    /// <summary>The point at t on a quadratic Bézier curve.</summary>
    public static Vector3 Bezier(Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, float t, bool clamp = true)
    {
        t = Weight(t, clamp);
        var rest = 1f - t;
        return rest * rest * startPoint + 2f * t * rest * controlPoint + t * t * endPoint;
    }

    /// <summary>The distance from the endless line through the ray; the largest float if it has no direction.</summary>
    public static float PointLineDistance(Vector3 point, Ray line)
    {
        var length = line.Direction.Length();
        return length > 0f ? Vector3.Cross(point - line.Origin, line.Direction).Length() / length : float.MaxValue;
    }

    /// <summary>How far along the segment the point lies, from 0 to 1; NaN for a segment without length.</summary>
    public static float InverseLerp(Vector3 startPoint, Vector3 endPoint, Vector3 testPoint) =>
        Scalar.Clamp01(RatioAlong(startPoint, endPoint, testPoint));

    /// <summary>The point of the segment that is nearest to the test point.</summary>
    public static Vector3 ClosestPointOnLine(Vector3 startPoint, Vector3 endPoint, Vector3 testPoint) =>
        RatioAlong(startPoint, endPoint, testPoint) switch
        {
            < 0f => startPoint,
            > 1f => endPoint,
            var ratio => startPoint + (endPoint - startPoint) * ratio,
        };

    /// <summary>The point midway between two lines where they pass closest; zero for parallel lines.</summary>
    public static Vector3 LineLineIntersect(Ray a, Ray b) => LineLineIntersect(a, b, out _, out _);

    /// <inheritdoc cref="LineLineIntersect(Ray, Ray)"/>
    public static Vector3 LineLineIntersect(Ray a, Ray b, out Vector3 pointA, out Vector3 pointB)
    {
        pointA = pointB = Vector3.Zero;

        var aa = a.Direction.LengthSquared();
        var ab = Vector3.Dot(a.Direction, b.Direction);
        var bb = b.Direction.LengthSquared();
        var determinant = bb * aa - ab * ab;
        if (aa < float.Epsilon || bb < float.Epsilon || MathF.Abs(determinant) < float.Epsilon)
        {
            return Vector3.Zero;
        }

        var offset = a.Origin - b.Origin;
        var offsetAlongA = Vector3.Dot(offset, a.Direction);
        var offsetAlongB = Vector3.Dot(offset, b.Direction);
        var s = (offsetAlongB * ab - offsetAlongA * bb) / determinant;
        var t = (offsetAlongB + ab * s) / bb;

        pointA = a.Origin + a.Direction * s;
        pointB = b.Origin + b.Direction * t;
        return (pointA + pointB) * 0.5f;
    }

    private static float RatioAlong(Vector3 start, Vector3 end, Vector3 point)
    {
        var segment = end - start;
        return Vector3.Dot(segment, point - start) / segment.LengthSquared();
    }
}
