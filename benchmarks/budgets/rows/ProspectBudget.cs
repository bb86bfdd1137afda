namespace Apsis.Benchmarks;

/// <summary>
/// Following the path of a probe that cannot steer, to see whether anything the mission still needs lies on it. The
/// judgement is made in a single frame once the probe has coasted a while, so it must fit beside the frame's own work.
/// </summary>
internal static class ProspectBudget
{
    private const int TwoSentries = 30;

    public static IEnumerable<Figure> Measure()
    {
        using var pilot = new Pilot(Campaign.Main, TwoSentries);
        pilot.Launch(54, 72);
        pilot.WaitForProbe();
        var probe = pilot.Level.activeProbes[^1];

        pilot.PlaceBeyondSaturnsRing(probe);
        List<Target> jupiter = [.. pilot.Level.targets.Where(target => target.Body.bodyType == BodyType.Jupiter)];

        var (ahead, nothing) = (Judge(pilot, probe, jupiter), Judge(pilot, probe, []));
        yield return new Figure("a path followed until it meets a ring", ahead.Median, "ms", 1);
        yield return new Figure("a path followed to the horizon", nothing.Median, "ms", 1);
    }

    private static Timings Judge(Pilot pilot, Probe probe, List<Target> needs)
    {
        // Long enough for the runtime to have optimised it.
        Timings.Of(200, () => pilot.Level.TimeToProspect(probe, needs, sends: false));
        return Timings.Of(200, () => pilot.Level.TimeToProspect(probe, needs, sends: false));
    }
}
