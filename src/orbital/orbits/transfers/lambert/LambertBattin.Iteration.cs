namespace Apsis.Orbital;

// The successive substitution on x, and the continued fractions that speed it up.
public sealed partial class LambertBattin
{
    private static readonly double[] KTerms =
    [
        4.0 / 27, 8.0 / 27, 2.0 / 9, 22.0 / 81, 208.0 / 891, 340.0 / 1287, 418.0 / 1755, 598.0 / 2295, 700.0 / 2907,
        928.0 / 3591, 1054.0 / 4347, 1330.0 / 5175, 1480.0 / 6075, 1804.0 / 7047, 1978.0 / 8091, 2350.0 / 9207,
        2548.0 / 10395, 2968.0 / 11655, 3190.0 / 12987, 3658.0 / 14391,
    ];

    /// <summary>The continued fraction for the root of Battin's cubic.</summary>
    public static double KBattin(double v)
    {
        var tail = 1.0;
        for (var k = KTerms.Length - 1; k >= 0; k--)
        {
            tail = 1 + KTerms[k] * v / tail;
        }

        return 1 / (3 * tail);
    }

    /// <summary>The continued fraction for Battin's ξ function.</summary>
    public static double SeeBattin(double v2)
    {
        var root = Math.Sqrt(1 + v2);
        var eta = v2 / ((1 + root) * (1 + root));
        var tail = 1 + Term(19) * eta;
        for (var k = 19; k >= 1; k--)
        {
            tail = 1 + Term(k) * eta / tail;
        }

        return 8 * (1 + root) / (3 + 1 / (5 + eta + 9.0 / 7 * eta / tail));

        static double Term(int k) => (k + 3.0) * (k + 3) / ((2 * k + 5) * (2 * k + 7));
    }

    /// <param name="L">Describes the geometry of the two points.</param>
    /// <param name="M">Describes the time of flight.</param>
    private readonly record struct Iteration(double L, double M, int Revolutions)
    {
        private const int MaxPasses = 28;

        /// <summary>NaN when the passes do not settle.</summary>
        public double FindX(bool isHighEnergy)
        {
            var x = isHighEnergy ? 1e-20 : Revolutions == 0 ? L : 4 * L + 1;
            var change = double.NaN;
            for (var pass = 0; pass < MaxPasses && !(change <= 1e-12 * Math.Abs(x)); pass++)
            {
                var next = isHighEnergy ? HighEnergyPass(x) : LowEnergyPass(x);
                (x, change) = (next, Math.Abs(next - x));
            }

            return change < 1e-6 ? x : double.NaN;
        }

        private double LowEnergyPass(double x)
        {
            var (h1, h2) = Revolutions == 0 ? DirectTerms(x) : RevolvingTerms(x);
            var b = 6.75 * h2 / Math.Pow(1 + h1, 3);
            var u = b / (2 * (1 + Math.Sqrt(1 + b)));
            var y = (1 + h1) / 3 * (2 + Math.Sqrt(1 + b) / (1 + 2 * u * Math.Pow(KBattin(u), 2)));
            return Math.Sqrt(Math.Pow((1 - L) / 2, 2) + M / (y * y)) - (1 + L) / 2;
        }

        private (double H1, double H2) DirectTerms(double x)
        {
            var xi = SeeBattin(x);
            var divisor = (1 + 2 * x + L) * (4 * x + (x + 3) * xi);
            return ((L + x) * (L + x) * (1 + 3 * x + xi) / divisor, M * (x - L + xi) / divisor);
        }

        private (double H1, double H2) RevolvingTerms(double x)
        {
            var turn = Turn(x);
            var divisor = 4 * x * x * (1 + 2 * x + L);
            return (
                (L + x) * (L + x) * (3 * (1 + x) * (1 + x) * turn - (3 + 5 * x)) / divisor,
                M * (3 * L + x + (x * x - (1 + L) * x - 3 * L) * turn) / divisor);
        }

        private double HighEnergyPass(double x)
        {
            var root = Math.Sqrt(x);
            var divisor = 2 * (L - x * x);
            var h1 = (L + x) * (1 + 2 * x + L) / divisor;
            var h2 = M * root * ((L - x * x) * Turn(x) - (L + x)) / divisor;
            var b = 6.75 * h2 / Math.Pow(root * (1 + h1), 3);

            // Below -1 the cubic has no usable root, and the NaN ends the search.
            var f = b < 0
                ? 2 * Math.Cos(Math.Acos(Math.Sqrt(b + 1)) / 3)
                : 2 * Math.Cosh(Math.Asinh(Math.Sqrt(b)) / 3);
            var y = 2.0 / 3 * root * (1 + h1) * (Math.Sqrt(b + 1) / f + 1);

            // The smaller root of x² - gx + L, in the form that does not cancel.
            var g = M / (y * y) - (1 + L);
            return 2 * L / (g + Math.Sqrt(g * g - 4 * L));
        }

        private double Turn(double x) => (Revolutions * Mathd.PI / 2 + Math.Atan(Math.Sqrt(x))) / Math.Sqrt(x);
    }
}
