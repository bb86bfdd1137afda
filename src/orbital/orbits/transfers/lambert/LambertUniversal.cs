namespace Apsis.Orbital;

/// <summary>
/// Solves Lambert's problem in universal variables. It cannot join opposite points, and gives up on very fast
/// transfers; <see cref="LambertBattin"/> does both.
/// </summary>
public sealed partial class LambertUniversal : LambertSolver
{
    public const int G_NOT_CONVERGED = 1;
    public const int Y_NEGATIVE = 2;
    public const int XFER_180 = 3;

    private const int MaxPasses = 39;
    private const int MaxLifts = 8;
    private const double Tolerance = 1e-7;

    /// <summary>The value of ψ after one whole revolution.</summary>
    private const double Revolution = Math.Tau * Math.Tau;

    private double t_min;

    /// <param name="shortPath">Which way round <see cref="GetTMin"/> is meant.</param>
    public LambertUniversal(OrbitData fromOrbit, OrbitData toOrbit, bool shortPath) : base(fromOrbit, toOrbit) =>
        Prepare(shortPath);

    /// <summary>For a departure burn alone, between two absolute physics positions.</summary>
    public LambertUniversal(OrbitData fromOrbit, Vector3d r_from, Vector3d r_to, bool shortPath)
        : base(fromOrbit, r_from, r_to) => Prepare(shortPath);

    private protected override int NotConverged => G_NOT_CONVERGED;

    private protected override string LabelPrefix => "Lam";

    public static double Factorial(int x) => x <= 1 ? 1 : x * Factorial(x - 1);

    /// <summary>The time of the minimum-energy transfer between two points relative to the centre.</summary>
    public double ComputeMinTime(Vector3d r0, Vector3d r, bool shortPath)
    {
        var chord = Vector3d.Distance(r0, r);
        var semiPerimeter = (r0.magnitude + r.magnitude + chord) / 2;
        var beta = 2 * Math.Asin(Math.Sqrt(Math.Max(1 - chord / semiPerimeter, 0)));
        var meanSweep = Math.PI + (shortPath ? -1 : 1) * (beta - Math.Sin(beta));
        return t_min = Math.Sqrt(Math.Pow(semiPerimeter / 2, 3) / Mu) * meanSweep;
    }

    /// <summary>The time of the minimum-energy transfer: a good first time to ask for.</summary>
    public double GetTMin() => t_min;

    /// <summary>The departure point, relative to the centre.</summary>
    public Vector3d GetTransferPositionDouble() => r1;

    /// <summary>The arrival point, relative to the centre.</summary>
    public Vector3d GetR2() => r2;

    public Vector3 GetTransferVelocity() => v1.ToVector3();

    /// <summary>The departure velocity relative to the centre; zero after a request that failed.</summary>
    public Vector3d GetTransferVelocityDouble() => v1;

    public Vector3 GetFinalVelocity() => v2.ToVector3();

    /// <summary>The arrival velocity relative to the centre; zero after a request that failed.</summary>
    public Vector3d GetFinalVelocityDouble() => v2;

    public string Log() => $"from.go={fromOrbit.nbody?.SceneObject} r1={r1} r2={r2}";

    public override int ComputeXferInternal(bool reverse, bool df, int nrev, double dtsec, ComputeMode mode)
    {
        v1 = v2 = Vector3d.Zero;
        return base.ComputeXferInternal(reverse, df, nrev, dtsec, mode);
    }

    private protected override int Solve(
        bool reverse, bool df, int nrev, double dtsec, out Vector3d departure, out Vector3d arrival)
    {
        departure = arrival = default;
        var (m1, m2) = (r1.magnitude, r2.magnitude);
        var chordTerm = (reverse ? -1 : 1) * Math.Sqrt(m1 * m2 / 2) * (r1 / m1 + r2 / m2).magnitude;
        if (Math.Abs(chordTerm) <= Tolerance)
        {
            return XFER_180;
        }

        var code = FindY(new TimeCurve(m1 + m2, chordTerm, Math.Sqrt(Mu)), df, nrev, dtsec, out var y);
        var g = chordTerm * Math.Sqrt(y / Mu);
        (departure, arrival) = ((r2 - (1 - y / m1) * r1) / g, ((1 - y / m2) * r2 - r1) / g);
        return code;
    }

    /// <summary>Newton's method on ψ, with bisection wherever a step leaves the bracket.</summary>
    private static int FindY(TimeCurve curve, bool df, int nrev, double dtsec, out double y)
    {
        var (psi, lower, upper) = FirstGuess(df, nrev, dtsec);
        y = double.NaN;
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            for (var lifts = 0; (y = curve.Y(psi)) < 0; lifts++)
            {
                if (lifts == MaxLifts)
                {
                    return Y_NEGATIVE;
                }

                lower = psi = curve.Lift(psi);
            }

            var (time, slope) = curve.TimeAt(psi, y);
            if (Math.Abs(time - dtsec) < Tolerance)
            {
                return 0;
            }

            // With whole revolutions the time falls to a minimum and rises again: high energy is on the falling side.
            var isOnBranch = nrev == 0 || df == slope < 0;
            var isRootAbove = isOnBranch ? time > dtsec == (nrev > 0 && df) : !df;
            (lower, upper) = isRootAbove ? (Math.Max(psi, lower), upper) : (lower, Math.Min(psi, upper));

            var next = psi - (time - dtsec) / slope;
            psi = isOnBranch && next >= lower && next <= upper ? next : (lower + upper) / 2;
        }

        return G_NOT_CONVERGED;
    }

    private static (double Psi, double Lower, double Upper) FirstGuess(bool df, int nrev, double dtsec)
    {
        var upper = Revolution * (nrev + 1) * (nrev + 1);
        if (nrev > 0)
        {
            var lower = Revolution * nrev * nrev;
            return (double.Lerp(lower, upper, df ? 0.3 : 0.6), lower, upper);
        }

        var fitted = (Math.Log(dtsec) - 9.61202327) / 0.10918231;
        return (fitted > upper ? upper - Math.PI : fitted, -upper, upper);
    }

    private void Prepare(bool shortPath)
    {
        name = "LambertUniversal";
        ComputeMinTime(r1, r2, shortPath);
    }

    /// <summary>The time of flight as a function of ψ, the square of the change in eccentric anomaly.</summary>
    /// <param name="A">√(r1 r2 (1 + cos Δν)), negative the long way round.</param>
    private readonly record struct TimeCurve(double RadiusSum, double A, double RootMu)
    {
        /// <summary>The auxiliary variable, which is negative where no conic belongs to ψ.</summary>
        public double Y(double psi)
        {
            OrbitUtils.FindC2C3(psi, out var c2, out var c3);
            return Math.Abs(c2) > Tolerance ? RadiusSum - A * (1 - psi * c3) / Math.Sqrt(c2) : RadiusSum;
        }

        /// <summary>A larger ψ, towards those with a positive y.</summary>
        public double Lift(double psi)
        {
            OrbitUtils.FindC2C3(psi, out var c2, out var c3);
            return 0.8 / c3 * (1 - RadiusSum * Math.Sqrt(c2) / A);
        }

        public (double Time, double Slope) TimeAt(double psi, double y)
        {
            OrbitUtils.FindC2C3(psi, out var c2, out var c3);
            var (dc2, dc3) = Math.Abs(psi) > 1e-5
                ? ((1 - psi * c3 - 2 * c2) / (2 * psi), (c2 - 3 * c3) / (2 * psi))
                : (2 * psi / Factorial(6) - 1 / Factorial(4), 2 * psi / Factorial(7) - 1 / Factorial(5));

            var x = Math.Abs(c2) > Tolerance ? Math.Sqrt(y / c2) : 0;
            var time = x * x * x * c3 + A * Math.Sqrt(y);
            var slope = x * x * x * (dc3 - 3 * c3 * dc2 / (2 * c2)) + A / 8 * (3 * c3 * Math.Sqrt(y) / c2 + A / x);
            return (time / RootMu, slope / RootMu);
        }
    }
}
