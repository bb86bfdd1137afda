namespace Apsis.Missions;

/// <summary>First guesses for a mission that has no stored solution yet.</summary>
internal static class Routes
{
    /// <summary>Visits the targets in their order, with a new probe after each that uses one up.</summary>
    public static Line Plain(SystemModel system)
    {
        List<Step> steps = [];
        var (level, launches, needsProbe) = (system.Mission.Level, 0, true);
        foreach (var target in system.Targets)
        {
            launches += needsProbe ? 1 : 0;
            steps.AddRange(needsProbe ? [new LaunchStep(At: system.IsMoving ? 10f : 0f)] : []);
            steps.AddRange(Visit(system, target, level.probes[Math.Min(launches, level.probes.Count) - 1].probeType));
            needsProbe = system.Bodies[target].objective != ObjectiveType.Scan;
        }

        steps.AddRange(level.requireTransmission ? [new TransmitStep()] : []);
        return new Line(system.UsesLaser ? [new LaserStep(Seconds: system.GoldScore + 2f)] : steps);
    }

    /// <summary>The same route, but round the other side of every body.</summary>
    public static Line Mirrored(Line line) =>
        new([.. line.Steps.Select(step => step is PassStep pass ? pass with { Distance = -pass.Distance } : step)]);

    private static Step[] Visit(SystemModel system, int target, Probe.Type probe)
    {
        var (body, radius) = (system.Bodies[target].bodyType, system.Scales[target].Radius);
        var pass = new PassStep(body, Distance: 1.7f * radius, Within: 6f + 6f * radius);
        return system.Bodies[target].objective switch
        {
            ObjectiveType.Orbit =>
                [pass with { Distance = 2.5f * radius, Until = 3.2f * radius }, new CircleStep(body)],
            ObjectiveType.Land when system.IsGasGiant(target) => [pass with { Distance = 0.92f * radius }],
            ObjectiveType.Land => [pass with { Distance = 0f, Until = 5f * radius }, new LandStep(body, 4.5f * radius)],
            _ when probe == Probe.Type.Telescope => [new WatchStep(body)],
            _ => [pass],
        };
    }
}
