namespace Apsis.Benchmarks;

/// <summary>
/// Whole frames on software OpenGL in the busiest mission, filled with stars and probes up to what a mission file may
/// hold, and past it.
/// </summary>
internal static class CrowdBudget
{
    private const int Frames = 240;

    /// <summary>Enough for the level's opening to have settled.</summary>
    private const int SettlingFrames = 180;

    /// <summary>Milliseconds: a sixtieth of a second.</summary>
    private const double Smooth = 16.7;

    /// <summary>Scene units from the origin, within which the stars are strewn.</summary>
    private const float Spread = 300;

    public static IEnumerable<Figure> Measure()
    {
        using var game = new WindowedGame();
        var (stars, probes) = (Mission.MostStars, Mission.MostProbes);
        (string Label, int Stars, int Probes, double? Budget)[] crowds =
        [
            ("as it stands", 0, 0, null),
            ($"{stars} stars and {probes} probes, the most a mission holds", stars, probes, Smooth),
            ($"{10 * stars} stars", 10 * stars, 0, null),
            ($"{10 * probes} probes", 0, 10 * probes, null),
        ];
        foreach (var (label, starCount, probeCount, budget) in crowds)
        {
            game.Open(Crowded(starCount, probeCount));
            game.Step(SettlingFrames);
            var frames = Timings.Of(Frames, game.Step);
            yield return new Figure($"{label}: median frame", frames.Median, "ms", budget);
        }
    }

    /// <summary>The busiest mission, with that many stars strewn over it and as many probes as asked, if any.</summary>
    private static Campaign Crowded(int stars, int probes)
    {
        var mission = Tape.Mission;
        var level = new LevelDefinition(mission.Level);
        if (probes > 0)
        {
            level.probes = [.. Enumerable.Range(0, probes).Select(i => new ProbeDefinition(level.probes[i % level.probes.Count]))];
        }

        var random = new Random(1);
        var strewn = Enumerable.Range(0, stars).Select(_ =>
            new Vector3(Spread * (2 * random.NextSingle() - 1), Spread * (2 * random.NextSingle() - 1), 0f));
        return new Campaign(mission with { Level = level, Stars = [.. mission.Stars, .. strewn] });
    }
}
