namespace Apsis.Benchmarks;

/// <summary>A whole leapfrog step as a share of the plain scalar force loop, the two timed turn by turn.</summary>
internal static class LeapfrogBudget
{
    /// <summary>Long enough for the runtime to have optimised both.</summary>
    private static readonly TimeSpan Round = TimeSpan.FromSeconds(1);

    public static IEnumerable<Figure> Measure() => [Compare(bodies: 100), Compare(bodies: 1000)];

    private static Figure Compare(int bodies)
    {
        var benchmark = new LeapfrogBenchmark { Bodies = bodies };
        benchmark.Setup();
        Race(benchmark);
        var share = Race(benchmark);
        benchmark.Cleanup();
        return new Figure($"{bodies} bodies, beside the scalar loop", share, "x", 0.5);
    }

    private static double Race(LeapfrogBenchmark benchmark)
    {
        var (step, scalar) = (new Timings(), new Timings());
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < Round;)
        {
            step.Take(() => benchmark.LeapfrogStep());
            scalar.Take(benchmark.ScalarPairLoop);
        }

        return step.Median / scalar.Median;
    }
}
