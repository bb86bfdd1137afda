namespace Apsis.Orbital;

/// <summary>Closed-form roots of polynomials up to the fourth degree.</summary>
public static class PolynomialSolver
{
    private const double Third = 1.0 / 3;

    private static readonly Complex[] CubeRootsOfOne =
        [Complex.One, new(-0.5, -Math.Sqrt(3) / 2), new(-0.5, Math.Sqrt(3) / 2)];

    /// <summary>The roots of ax² + bx + c, both NaN unless there are two distinct real ones.</summary>
    public static double[] Quadratic(double a, double b, double c)
    {
        var discriminant = b * b - 4 * a * c;
        var root = discriminant > 0 ? Math.Sqrt(discriminant) : double.NaN;
        return [(root - b) * 0.5 / a, (-b - root) * 0.5 / a];
    }

    /// <summary>The roots of ax³ + bx² + cx + d. A triple root comes out as NaN.</summary>
    public static Complex[] SolveCubic(double a, double b, double c, double d)
    {
        var delta0 = b * b - 3 * a * c;
        var delta1 = 2 * b * b * b - 9 * a * b * c + 27 * a * a * d;
        var discriminant =
            b * b * c * c + 18 * a * b * c * d - 4 * b * b * b * d - 4 * a * c * c * c - 27 * a * a * d * d;
        var spread = Complex.Pow(-27 * a * a * discriminant, 0.5);

        var cubeRoot = Complex.Pow((delta1 + spread) / 2, Third);
        if (cubeRoot.Magnitude < 1e-6)
        {
            // Subtracting from a plain double would give an imaginary part of -0, and with it another cube root.
            cubeRoot = Complex.Pow((new Complex(delta1, 0) - spread) / 2, Third);
        }

        return [.. CubeRootsOfOne.Select(turn => turn * cubeRoot).Select(u => -(b + u + delta0 / u) / (3 * a))];
    }

    /// <summary>The roots of x⁴ + ax³ + bx² + cx + d, by Ferrari's method.</summary>
    public static Complex[] Quartic(double a, double b, double c, double d)
    {
        // About the roots' mean it reads z⁴ + pz² + qz + s, and roots that lie close together stay distinct.
        var shift = -a / 4;
        var p = b - 6 * shift * shift;
        var q = c + shift * (2 * b - 8 * shift * shift);
        var s = d + shift * (c + shift * (b - 3 * shift * shift));

        // The offset is -2q/r, taken by its square since r may be all but zero.
        var y = SolveCubic(1, -p, -4 * s, 4 * p * s - q * q)[0];
        var r = Complex.Sqrt(y - p);
        var offset = 2 * Complex.Sqrt(y * y - 4 * s);
        if ((offset * r).Real * q > 0)
        {
            offset = -offset;
        }

        var (upper, lower) = (Complex.Sqrt(offset - y - p), Complex.Sqrt(-offset - y - p));
        Complex[] roots =
            [shift + (r + upper) / 2, shift + (r - upper) / 2, shift - (r - lower) / 2, shift - (r + lower) / 2];
        return Array.ConvertAll(roots, root => Polish(root, a, b, c, d));
    }

    /// <summary>
    /// Cardano's formula for x³ + px² + qx + r, logging each intermediate value. A diagnostic: its principal cube
    /// roots do not pair up for every cubic, so use <see cref="SolveCubic"/> for results.
    /// </summary>
    public static Complex[] BrokenCubic(double p, double q, double r)
    {
        Log.Info($"p={p} q={q} r={r}");
        var a = (3 * q - p * p) / 3;
        var b = (27 * r + 2 * p * p * p - 9 * p * q) / 27;
        var root = Complex.Sqrt(a * a * a / 27 + b * b / 4);
        var first = Complex.Pow(root - b / 2, Third);
        var second = -Complex.Pow(root + b / 2, Third);
        Log.Info($"a={a} b={b} A={first} B={second} D={root} A-B={first - second}");

        var shift = -p / 3;
        var middle = shift - (first + second) / 2;
        var spread = (first - second) / 2 * Complex.Sqrt(-3);
        Complex[] roots = [shift + first + second, middle + spread, middle - spread];
        Log.Info($"roots {roots[0]} {roots[1]} {roots[2]}");
        return roots;
    }

    /// <summary>Newton's steps on a quartic's root, which the closed form can leave with half its digits.</summary>
    private static Complex Polish(Complex x, double a, double b, double c, double d)
    {
        Complex ValueAt(Complex z) => (((z + a) * z + b) * z + c) * z + d;

        for (var pass = 0; pass < 4; pass++)
        {
            var next = x - ValueAt(x) / (((4 * x + 3 * a) * x + 2 * b) * x + c);
            x = ValueAt(next).Magnitude < ValueAt(x).Magnitude ? next : x;
        }

        return x;
    }
}
