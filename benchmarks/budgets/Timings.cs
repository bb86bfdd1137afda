namespace Apsis.Benchmarks;

/// <summary>How long each of a series of actions took by the wall clock, in milliseconds.</summary>
internal sealed class Timings
{
    private readonly List<double> samples = [];

    public double Median => Percentile(50);

    public double Longest => samples.Max();

    public static Timings Of(int repeats, Action action)
    {
        var timings = new Timings();
        for (var i = 0; i < repeats; i++)
        {
            timings.Take(action);
        }

        return timings;
    }

    /// <summary>The samples of several series, as one.</summary>
    public static Timings Pooled(IEnumerable<Timings> series)
    {
        var pooled = new Timings();
        foreach (var one in series)
        {
            pooled.samples.AddRange(one.samples);
        }

        return pooled;
    }

    public void Add(double milliseconds) => samples.Add(milliseconds);

    public void Take(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    /// <summary>By nearest rank.</summary>
    public double Percentile(int rank) => samples.Order().ElementAt((samples.Count * rank + 99) / 100 - 1);
}
