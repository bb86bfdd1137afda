using static System.FormattableString;

namespace Apsis.Content;

/// <summary>
/// Path data for the figures that icons are built from. Angles are degrees clockwise from the x axis.
/// </summary>
internal static class PathData
{
    public static string Circle(double x, double y, double radius) => Arc(x, y, radius, radius, 0, 0, 360) + "Z";

    public static string Rounded(double x, double y, double width, double height, double r) => Invariant(
        $"M{x + r} {y}H{x + width - r}a{r} {r} 0 0 1 {r} {r}V{y + height - r}a{r} {r} 0 0 1 {-r} {r}") + Invariant(
        $"H{x + r}a{r} {r} 0 0 1 {-r} {-r}V{y + r}a{r} {r} 0 0 1 {r} {-r}Z");

    /// <summary>Part of an ellipse that is turned about its centre.</summary>
    public static string Arc(double x, double y, double rx, double ry, double tilt, double from, double to)
    {
        var pose = Matrix3x2.CreateScale((float)rx, (float)ry)
            * Matrix3x2.CreateRotation((float)tilt * Scalar.Deg2Rad)
            * Matrix3x2.CreateTranslation((float)x, (float)y);
        var pieces = (int)Math.Ceiling(Math.Abs(to - from) / 90);
        var step = (to - from) / pieces;
        var handle = 4f / 3f * MathF.Tan((float)step * Scalar.Deg2Rad / 4f);
        string At(double angle, float along) =>
            Point(Vector2.Transform(Polar(1, angle) + Polar(along, angle + 90), pose));
        return $"M{At(from, 0f)}" + string.Concat(Enumerable.Range(0, pieces).Select(i => from + i * step)
            .Select(angle => $"C{At(angle, handle)}{At(angle + step, -handle)}{At(angle + step, 0f)}"));
    }

    /// <summary>Spokes between two radii, evenly round the middle of the icon grid.</summary>
    public static string Rays(int count, double inner, double outer, double firstAngle = 0) =>
        string.Concat(Enumerable.Range(0, count).Select(i => firstAngle + 360.0 * i / count)
            .Select(angle => $"M{Around(inner, angle)}L{Around(outer, angle)}"));

    /// <summary>A closed outline round the middle of the icon grid: corners, repeated evenly from the top.</summary>
    public static string Rosette(int count, params (double Radius, double Angle)[] corners) =>
        "M" + string.Concat(
            from i in Enumerable.Range(0, count)
            from corner in corners
            select Around(corner.Radius, corner.Angle - 90 + 360.0 * i / count)) + "Z";

    private static string Around(double radius, double angle) => Point(new Vector2(12f) + Polar(radius, angle));

    private static Vector2 Polar(double radius, double angle) =>
        new Vector2((float)double.CosPi(angle / 180), (float)double.SinPi(angle / 180)) * (float)radius;

    private static string Point(Vector2 point) => Invariant($"{point.X:0.000} {point.Y:0.000} ");
}
