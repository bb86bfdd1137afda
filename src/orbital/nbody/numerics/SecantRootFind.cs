namespace Apsis.Orbital;

/// <summary>Finds a root of a function by the secant method.</summary>
public static class SecantRootFind
{
    public delegate double Function(double x);

    /// <summary>
    /// A root near the two guesses, or the last estimate after <paramref name="kmax"/> passes. NaN when the function
    /// gives NaN or is flat between the guesses.
    /// </summary>
    public static double Secant(Function f, double x0, double x1, int kmax, double tol)
    {
        var f0 = f(x0);
        var estimate = double.NaN;
        for (var pass = 0; pass < kmax; pass++)
        {
            var f1 = f(x1);
            if (double.IsNaN(f1))
            {
                return double.NaN;
            }

            if (Math.Abs(f1 - f0) < tol)
            {
                break;
            }

            estimate = x1 - f1 * ((x1 - x0) / (f1 - f0));
            if (Math.Abs((estimate - x1) / estimate) < tol)
            {
                break;
            }

            (x0, x1, f0) = (x1, estimate, f1);
        }

        return estimate;
    }
}
