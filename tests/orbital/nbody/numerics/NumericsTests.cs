/*
 * Checks the numeric helpers against answers that can be worked out by hand: polynomial roots,
 * secant search, line fitting, angle arithmetic and Gaussian sampling. Polynomials are built from
 * known roots and solved again, and AssertRoots compares the results where order does not matter.
 * Separate tests pin down the order of roots and the NaN results that callers can meet.
 */
namespace Apsis.Orbital.Tests;

public sealed class NumericsTests
{
    [Fact]
    public void Polynomials_give_back_the_roots_they_were_built_from()
    {
        foreach (var roots in Choices(4, lowest: -20, highest: 20))
        {
            // Choices yields strictly rising integers, so the roots are distinct and b is the
            // larger of the first two. That makes 101,270 sets of four out of 41 values.
            double a = roots[0], b = roots[1], c = roots[2], d = roots[3];
            var (sum, pairs, product) = (a + b + c, a * b + a * c + b * c, a * b * c);

            // The quadratic must give exact values, larger root first. Its leading factor of 2,
            // like the cubic's, shows that the solver divides it out; the quartic takes no leading
            // coefficient, so its factor is 1.
            Assert.Equal([Math.Max(a, b), Math.Min(a, b)], PolynomialSolver.Quadratic(2, -2 * (a + b), 2 * a * b));
            AssertRoots(roots[..3], PolynomialSolver.SolveCubic(2, -2 * sum, 2 * pairs, -2 * product));
            AssertRoots(roots, PolynomialSolver.Quartic(-sum - d, pairs + d * sum, -product - d * pairs, product * d));
        }

        // Count 0 yields one empty array, not nothing, or the recursion would produce no sets.
        // After first = 20 the range starts at 21 with length 0, so that branch simply ends.
        static IEnumerable<int[]> Choices(int count, int lowest, int highest) => count == 0
            ? [[]]
            : Enumerable.Range(lowest, highest - lowest + 1)
                .SelectMany(first => Choices(count - 1, first + 1, highest).Select(rest => (int[])[first, .. rest]));
    }

    [Theory]
    [InlineData(-10, 35, -50, 24, new[] { 4, 1, 3, 2 })]
    [InlineData(0, -5, 0, 4, new[] { 2, -2, 1, -1 })]
    public void A_quartic_gives_its_roots_in_a_fixed_order(double a, double b, double c, double d, int[] roots) =>
        Assert.Equal(
            roots.Select(root => (Complex)root),
            PolynomialSolver.Quartic(a, b, c, d),
            (x, y) => (x - y).Magnitude < 1e-8);

    /// <summary>
    /// The polynomial is (x² - 2x + 5)(x² + 6x + 10), whose factors have the roots 1 ± 2i and -3 ±
    /// i.
    /// </summary>
    [Fact]
    public void A_quartic_may_have_complex_roots() => Assert.All(
        new Complex[] { new(1, 2), new(1, -2), new(-3, 1), new(-3, -1) },
        root => Assert.Contains(PolynomialSolver.Quartic(4, 3, 10, 50), found => (found - root).Magnitude < 1e-8));

    /// <summary>
    /// The principal cube root of -8 is 1 + √3i, and the first root expected here is its negative.
    /// </summary>
    [Fact]
    public void The_roots_of_a_pure_cube_start_from_the_principal_cube_root() =>
        Assert.Equal(
            [new Complex(-1, -Math.Sqrt(3)), new Complex(-1, Math.Sqrt(3)), 2],
            PolynomialSolver.SolveCubic(1, 0, 0, -8),
            (a, b) => (a - b).Magnitude < 1e-14);

    /// <summary>
    /// With b = 2 and c = 1 the discriminant is 0: the double root -1 also counts as no pair and
    /// gives NaN.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 1)]
    public void A_quadratic_without_two_real_roots_has_none(double b, double c) =>
        Assert.Equal([double.NaN, double.NaN], PolynomialSolver.Quadratic(1, b, c));

    /// <summary>
    /// From 1 and 2 the passes give 4/3, 7/5 and then 58/41, so the second case fixes what one pass
    /// means. With no passes the result is NaN, not a starting guess.
    /// </summary>
    [Theory]
    [InlineData(20, 1.4142135623730951)]
    [InlineData(3, 58.0 / 41)]
    [InlineData(0, double.NaN)]
    public void The_secant_method_closes_in_on_a_root(int passes, double expected) =>
        Assert.Equal(expected, SecantRootFind.Secant(x => x * x - 2, 1, 2, passes, 1e-12), 1e-14);

    [Fact]
    public void A_line_is_fitted_through_scattered_points()
    {
        var error = LeastSquaresFit.FindLinearLeastSquaresFit(
            [new(0, 2), new(1, 2), new(2, 4), new(3, 8)], out var m, out var b);

        Assert.Equal((2, 1, 2), (m, b, error));
    }

    [Theory]
    [InlineData(0, 1, 1, 90)]
    [InlineData(0, 1, -1, 270)]
    [InlineData(-1, 0, -1, 180)]
    public void A_full_circle_angle_counts_about_the_normal(float x, float y, float normal, double degrees)
    {
        var (to, axis, expected) = (new Vector3(x, y, 0), new Vector3(0, 0, normal), double.DegreesToRadians(degrees));

        Assert.Equal(expected, NUtils.AngleFullCircleRadians(Vector3.UnitX, to, axis), 1e-6);
        Assert.Equal(expected, NUtils.AngleFullCircleRadians(Vector3d.UnitX, to, axis), 1e-6);
    }

    [Fact]
    public void Angles_wrap()
    {
        Assert.Equal((330, 0), (NUtils.DegreesMod360(-30.0), NUtils.DegreesMod360(720f)));
        Assert.Equal((-170, 170), (NUtils.DegreesPM180(190), NUtils.DegreesPM180(-190)));
        // The difference runs from the first angle up to the second, so swapping 350 and 10 turns
        // 20 into 340 rather than -20.
        Assert.Equal((20, 340), (NUtils.AngleDeltaDegrees(350, 10), NUtils.AngleDeltaDegrees(10, 350)));
        Assert.Equal(Math.Tau - 0.5, NUtils.AngleMod2Pi(-0.5));
        Assert.Equal((true, false), (NUtils.FloatEqualMod360(359.9f, 0.05f, 0.2), NUtils.FloatEqualMod360(10, 20, 5)));
    }

    [Fact]
    public void Gaussian_values_have_their_mean_and_spread()
    {
        Rng.Seed(1);
        var values = Enumerable.Range(0, 20_000).Select(_ => NUtils.GaussianValue(5, 2)).ToList();

        // The seed makes the sample repeatable. The mean of 20,000 values with spread 2 has a
        // standard error of about 0.014, well inside 0.05, and 68.27% of a normal distribution
        // lies within one spread.
        Assert.Equal(5, values.Average(), 0.05);
        Assert.Equal(0.6827, values.Count(value => Math.Abs(value - 5) < 2) / 20_000.0, 0.01);
    }

    private static void AssertRoots(int[] expected, Complex[] found) =>
        Assert.All(expected, root => Assert.Contains(found, candidate => (candidate - root).Magnitude < 1e-8));
}
