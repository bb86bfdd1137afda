namespace Apsis.Orbital;

/// <summary>
/// Solves an autonomous system of differential equations by crossing each step with ever more midpoint substeps and
/// extrapolating the results, as a rational function, to substeps of no length.
/// </summary>
internal sealed class BulirschStoer(int length, double tolerance)
{
    /// <summary>The most stages that one extrapolation draws on.</summary>
    private const int MaxOrder = 7;

    private const int MinOrder = 4;
    private const int MaxRejections = 6;
    private const int MaxAttempts = 64;

    /// <summary>A step is rejected when it ought to shrink below this share of its length.</summary>
    private const double RejectBelow = 0.7;

    private static readonly int[] Substeps = [1, 2, 3, 4, 6, 8, 12, 16, 24, 32];

    /// <summary>The differences to aim at between the second to fifth stages and their predecessors.</summary>
    private static readonly double[] Targets = [0.04, 0.0016, 6.4e-5, 2.56e-6];

    private readonly double[] start = new double[length];
    private readonly double[] startRates = new double[length];
    private readonly double[] behind = new double[length];
    private readonly double[] ahead = new double[length];
    private readonly double[] rates = new double[length];
    private readonly double[] weights = new double[length];

    /// <summary>For each variable, the last stage's value followed by its extrapolation's corrections.</summary>
    private readonly double[] tableau = new double[length * MaxOrder];

    private enum Outcome
    {
        Converged,
        Rejected,
        Exhausted,
    }

    /// <summary>The equations to solve.</summary>
    public interface ISystem
    {
        void Differentiate(ReadOnlySpan<double> state, Span<double> rates);

        /// <summary>Gives the factors by which each variable's error is held against the tolerance.</summary>
        void WeighErrors(ReadOnlySpan<double> state, ReadOnlySpan<double> rates, Span<double> weights);
    }

    /// <summary>Advances <paramref name="y"/> by <paramref name="step"/>, or by less if accuracy demands it.</summary>
    /// <returns>The length proposed for the next step, or 0 if this one was abandoned with nothing changed.</returns>
    public double Step(ISystem system, Span<double> y, double step)
    {
        y.CopyTo(start);
        system.Differentiate(start, startRates);
        var factor = 1.0;
        for (int attempt = 0, rejections = 0; attempt < MaxAttempts && rejections < MaxRejections; attempt++)
        {
            switch (Attempt(system, y, step, ref factor))
            {
                case Outcome.Converged:
                    return step * factor;
                case Outcome.Rejected:
                    rejections++;
                    step *= factor;
                    break;
                default:
                    step /= 2;
                    break;
            }
        }

        start.CopyTo(y);
        return 0;
    }

    private Outcome Attempt(ISystem system, Span<double> y, double step, ref double factor)
    {
        for (var stage = 0; stage < Substeps.Length; stage++)
        {
            var order = Math.Min(stage + 1, MaxOrder);
            var half = step / (2 * Substeps[stage]);
            CrossByMidpoints(system, half, 2 * Substeps[stage]);

            var (converged, worst) = (order >= MinOrder, 0.0);
            for (var k = 0; k < length; k++)
            {
                var estimate = Extrapolate(k, stage, (ahead[k] + behind[k] + half * rates[k]) / 2, out var difference);
                converged &= Math.Abs(weights[k] * (y[k] - estimate)) <= tolerance;
                worst = Math.Max(worst, weights[k] * Math.Abs(difference));
                y[k] = estimate;
            }

            if (stage >= 1 && stage <= Targets.Length && worst > 0)
            {
                var floor = stage == 1 ? 0 : RejectBelow * factor;
                factor = Math.Pow(Targets[stage - 1] / worst, 1.0 / (2 * order - 1));
                if (factor <= RejectBelow && factor >= floor)
                {
                    return Outcome.Rejected;
                }
            }

            if (converged)
            {
                return Outcome.Converged;
            }
        }

        return Outcome.Exhausted;
    }

    /// <summary>Leaves the last two points of the midpoint rule, and the rates and weights at the end.</summary>
    private void CrossByMidpoints(ISystem system, double half, int halves)
    {
        for (var k = 0; k < length; k++)
        {
            (behind[k], ahead[k]) = (start[k], start[k] + half * startRates[k]);
        }

        for (var i = 1; i < halves; i++)
        {
            system.Differentiate(ahead, rates);
            for (var k = 0; k < length; k++)
            {
                (behind[k], ahead[k]) = (ahead[k], behind[k] + 2 * half * rates[k]);
            }
        }

        system.Differentiate(ahead, rates);
        system.WeighErrors(ahead, rates, weights);
    }

    /// <summary>Enters a stage's value for one variable into the tableau, and returns the improved estimate.</summary>
    private double Extrapolate(int k, int stage, double value, out double difference)
    {
        var row = tableau.AsSpan(k * MaxOrder, Math.Min(stage + 1, MaxOrder));
        var (earlier, current, estimate) = (row[0], value, value);
        row[0] = value;
        difference = 0;
        for (var i = 1; i < row.Length; i++)
        {
            var ratio = (double)Substeps[stage] / Substeps[stage - i];
            var scaled = ratio * ratio * earlier;
            var correction = earlier;
            difference = current - earlier;
            if (scaled != current)
            {
                var share = difference / (scaled - current);
                (correction, current) = (current * share, scaled * share);
            }

            (earlier, row[i]) = (row[i], correction);
            estimate += correction;
        }

        return estimate;
    }
}
