namespace Apsis.Orbital;

/// <summary>Hyperbolic functions, rotations about a coordinate axis and the exact angle factors.</summary>
public static class OXMath
{
    public const double DEG2RAD = Math.PI / 180;
    public const double RAD2DEG = 180 / Math.PI;

    public static double Clamp(double v, double a, double b) => v < a ? a : v > b ? b : v;

    /// <summary>The cotangent, or NaN next to a pole.</summary>
    public static double Cot(double x)
    {
        var tangent = Math.Tan(x);
        return Math.Abs(tangent) < 1e-8 ? double.NaN : 1 / tangent;
    }

    public static double Acosh(double x) => Math.Acosh(x);

    public static double Asinh(double x) => Math.Asinh(x);

    public static double Sinh(double x) => Math.Sinh(x);

    public static double Cosh(double x) => Math.Cosh(x);

    /// <summary>The coordinates of <paramref name="v"/> in a frame turned by the angle about x.</summary>
    public static Vector3d Rot1(Vector3d v, double angleRad)
    {
        var (sin, cos) = Math.SinCos(angleRad);
        return new(v.x, v.y * cos + v.z * sin, v.z * cos - v.y * sin);
    }

    /// <summary>Turns the vector itself, not the frame, by the angle about y.</summary>
    public static Vector3d RotY(Vector3d v, double angleRad)
    {
        var (sin, cos) = Math.SinCos(angleRad);
        return new(v.x * cos + v.z * sin, v.y, v.z * cos - v.x * sin);
    }

    /// <summary>The coordinates of <paramref name="v"/> in a frame turned by the angle about z.</summary>
    public static Vector3d Rot3(Vector3d v, double angleRad)
    {
        var (sin, cos) = Math.SinCos(angleRad);
        return new(v.x * cos + v.y * sin, v.y * cos - v.x * sin, v.z);
    }
}
