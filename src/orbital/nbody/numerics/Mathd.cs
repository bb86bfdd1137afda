namespace Apsis.Orbital;

/// <summary>Double-precision functions, and the short angle constants that the orbit code is built on.</summary>
/// <remarks>The constants have seven digits. <see cref="OXMath"/> holds the full-precision factors.</remarks>
public static class Mathd
{
    public const double PI = 3.141593;
    public const double TwoPI = 2 * PI;
    public const double Deg2Rad = 0.01745329;
    public const double Rad2Deg = 57.29578;

    public static double Sin(double radians) => Math.Sin(radians);

    public static double Cos(double radians) => Math.Cos(radians);

    public static double Tan(double radians) => Math.Tan(radians);

    public static double Asin(double sine) => Math.Asin(sine);

    public static double Acos(double cosine) => Math.Acos(cosine);

    /// <summary>The arccosine of a value that rounding may have pushed just outside [-1, 1].</summary>
    public static double SafeAcos(double cosine) => Math.Acos(Math.Clamp(cosine, -1, 1));

    public static double Atan(double tangent) => Math.Atan(tangent);

    public static double Atan2(double y, double x) => Math.Atan2(y, x);

    public static double Sqrt(double value) => Math.Sqrt(value);

    public static double Abs(double value) => Math.Abs(value);

    public static double Min(double a, double b) => Math.Min(a, b);

    public static double Pow(double value, double power) => Math.Pow(value, power);

    public static double Exp(double power) => Math.Exp(power);

    public static double Log(double value) => Math.Log(value);

    public static double Floor(double value) => Math.Floor(value);

    /// <summary>1 for zero and above, otherwise -1.</summary>
    public static double Sign(double value) => value >= 0 ? 1 : -1;

    public static double Clamp(double value, double min, double max) => OXMath.Clamp(value, min, max);
}
