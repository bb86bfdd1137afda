namespace Apsis.Benchmarks;

/// <summary>A frame without its drawing, with several probes in flight at fast-forward.</summary>
internal static class LogicBudget
{
    public static IEnumerable<Figure> Measure()
    {
        var cruise = Tape.OfCruise();
        using var pilot = new Pilot(Tape.Mission);
        var (cruising, launching) = (new Timings(), new Timings());
        cruise.Play(level => (Tape.IsCruising(level) ? cruising : launching).Take(() => pilot.Host.Step()));

        yield return new Figure("median frame", cruising.Median, "ms", 0.5);
        yield return new Figure("99th percentile", cruising.Percentile(99), "ms", 2);
    }
}
