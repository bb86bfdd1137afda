namespace Apsis.Orbital;

// Kepler's equation, and the anomalies that it ties together.
public static partial class OrbitUtils
{
    private const int LOOP_LIMIT = 200;

    /// <summary>Stands for the anomalies of a direction that an open orbit never reaches.</summary>
    private const double Unreachable = 999999.9;

    /// <summary>The true anomaly in (-π, π] for an eccentric anomaly.</summary>
    public static double ConvertEtoTrueAnomoly(double eValue, double ecc)
    {
        RequireClosed(ecc);
        return Math.Atan2(Math.Sin(eValue) * Math.Sqrt(1 - ecc * ecc), Math.Cos(eValue) - ecc);
    }

    public static double ConvertEtoMeanAnomoly(double eValue, double ecc) => eValue - ecc * Math.Sin(eValue);

    /// <summary>The eccentric anomaly in [0, 2π) for a true anomaly.</summary>
    public static double ConvertTrueAnomolytoE(double nu, double ecc)
    {
        RequireClosed(ecc);
        return Wrap(EccentricAnomaly(nu, ecc), Mathd.TwoPI);
    }

    /// <summary>Solves Kepler's equation on an ellipse.</summary>
    public static double ConvertMeanAnomolyToE(double M, double ecc)
    {
        if (!TrySolveElliptic(M, ecc, out var anomaly))
        {
            Log.Warning($"Value M={M} did not converge Enext={anomaly}");
        }

        return anomaly;
    }

    /// <summary>The Stumpff functions c2 and c3.</summary>
    public static void FindC2C3(double znew, out double c2new, out double c3new)
    {
        var root = Math.Sqrt(Math.Abs(znew));
        (c2new, c3new) = znew switch
        {
            > 1e-2 => ((1 - Math.Cos(root)) / znew, (root - Math.Sin(root)) / (root * znew)),
            < -1e-2 => ((1 - Math.Cosh(root)) / znew, (root - Math.Sinh(root)) / (root * znew)),

            // Around zero the closed forms lose their digits to cancellation, and the series are exact.
            _ => ((1 - znew / 12 * (1 - znew / 30 * (1 - znew / 56 * (1 - znew / 90)))) / 2,
                (1 - znew / 20 * (1 - znew / 42 * (1 - znew / 72 * (1 - znew / 110)))) / 6),
        };
    }

    /// <summary>Newton's method on M = E - e sin E. On failure the anomaly is the last estimate.</summary>
    internal static bool TrySolveElliptic(double meanAnomaly, double ecc, out double anomaly)
    {
        anomaly = Math.Sin(meanAnomaly) < 0 ? meanAnomaly - ecc : meanAnomaly + ecc;
        for (var pass = 0; pass <= LOOP_LIMIT; pass++)
        {
            var correction = (meanAnomaly - ConvertEtoMeanAnomoly(anomaly, ecc)) / (1 - ecc * Math.Cos(anomaly));
            anomaly += correction;
            if (Math.Abs(correction) <= 1e-6)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Newton's method on M = e sinh H - H, for e ≥ 1. On failure the anomaly is the last estimate.</summary>
    internal static bool TrySolveHyperbolic(double meanAnomaly, double ecc, out double anomaly)
    {
        // ∛(6M) bounds H, so this start lies beyond the root, from where the passes descend without overshooting.
        anomaly = Math.Asinh((meanAnomaly + Math.Cbrt(6 * meanAnomaly)) / ecc);
        for (var pass = 0; pass < LOOP_LIMIT; pass++)
        {
            var residual = meanAnomaly - (ecc * Math.Sinh(anomaly) - anomaly);
            var correction = residual == 0 ? 0 : residual / (ecc * Math.Cosh(anomaly) - 1);
            anomaly += correction;
            if (Math.Abs(correction) <= 1e-6)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The mean anomaly of an ellipse or a hyperbola, negative before the periapsis.</summary>
    internal static double MeanAnomaly(double nu, double ecc)
    {
        if (ecc < 1)
        {
            return ConvertEtoMeanAnomoly(EccentricAnomaly(nu, ecc), ecc);
        }

        var anomaly = HyperbolicAnomaly(nu, ecc);
        return ecc * Math.Sinh(anomaly) - anomaly;
    }

    private static double EccentricAnomaly(double nu, double ecc) =>
        Math.Atan2(Math.Sin(nu) * Math.Sqrt(1 - ecc * ecc), Math.Cos(nu) + ecc);

    private static double HyperbolicAnomaly(double nu, double ecc) =>
        Math.Asinh(Math.Sqrt(ecc * ecc - 1) * Math.Sin(nu) / (1 + ecc * Math.Cos(nu)));

    private static (double Eccentric, double Mean) Anomalies(double ecc, double nu)
    {
        if (ecc < 1 - 1e-8)
        {
            return (EccentricAnomaly(nu, ecc), Wrap(MeanAnomaly(nu, ecc), Mathd.TwoPI));
        }

        var fromPeriapsis = Math.Abs(Math.IEEERemainder(nu, Math.Tau));
        if (ecc > 1 + 1e-8)
        {
            var isInsideAsymptotes = fromPeriapsis + 1e-5 < Mathd.PI - Math.Acos(1 / ecc);
            return isInsideAsymptotes ? (HyperbolicAnomaly(nu, ecc), MeanAnomaly(nu, ecc)) : (Unreachable, Unreachable);
        }

        return fromPeriapsis < 168 * Mathd.PI / 180 ? (Math.Tan(nu / 2), Barker(nu)) : (Unreachable, Unreachable);
    }

    /// <summary>The mean anomaly of a parabola.</summary>
    private static double Barker(double nu) => Math.Tan(nu / 2) + Math.Pow(Math.Tan(nu / 2), 3) / 3;

    private static void RequireClosed(double ecc)
    {
        if (ecc > 1)
        {
            throw new NotSupportedException("Hyperbola not implemented");
        }
    }
}
