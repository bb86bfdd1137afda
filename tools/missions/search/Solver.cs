namespace Apsis.Missions;

/// <summary>
/// Finds the numbers of a line whose steps are given. It scatters launches over every angle, power and moment, and
/// then refines the most promising ones under a shaky hand, all in the model.
/// </summary>
/// <param name="assignment">The mission.</param>
/// <param name="wantsStars">Whether the line is for the stars rather than for Gold.</param>
/// <param name="report">Told of the progress.</param>
internal sealed class Solver(Assignment assignment, bool wantsStars, Action<string> report)
{
    private const int ScatteredLaunches = 9000;
    private const int Finalists = 4;
    private const int Refinements = 260;
    private const int Trials = 24;

    /// <summary>A timed launch comes after the intro has been watched, and without a long wait.</summary>
    private const float EarliestLaunch = 7f;
    private const float LaunchWindow = 30f;

    private static readonly ParallelOptions FewThreads = new() { MaxDegreeOfParallelism = Workers.Count };

    /// <summary>Lines with the route's steps, the best first.</summary>
    public List<Line> Search(Line route)
    {
        var launches = route.Steps.Index().Where(step => step.Item is LaunchStep).Select(step => step.Index).ToArray();
        List<Line> candidates = [route];
        foreach (var launch in launches)
        {
            candidates = Scatter(candidates[0], launch);
            report($"scattered launch {Array.IndexOf(launches, launch) + 1}: {Describe(candidates[0])}");
        }

        var refined = new (Line Line, float Worth)[Finalists];
        Parallel.For(0, Finalists, FewThreads, i => refined[i] = Refine(candidates[i % candidates.Count], route, i));
        List<Line> lines = [.. refined.OrderByDescending(result => result.Worth).Select(result => result.Line)];
        lines.ForEach(line => report($"refined: {Describe(line)}"));
        return lines;
    }

    private static bool AreAlike(LaunchStep a, LaunchStep b) =>
        Math.Abs(Scalar.DeltaAngle(a.Angle, b.Angle)) < 4f
        && Math.Abs(a.Power - b.Power) < 10
        && Math.Abs(a.At - b.At) < 3f;

    private List<Line> Scatter(Line line, int index)
    {
        var (random, given) = (new Random(index), (LaunchStep)line.Steps[index]);
        var launches = Enumerable.Range(0, ScatteredLaunches)
            .Select(_ => new LaunchStep(
                random.Next(360),
                random.Next(1, 101),
                given.At > 0f ? EarliestLaunch + random.Next((int)(2f * LaunchWindow)) / 2f : 0f))
            .Prepend(given)
            .ToArray();
        var worths = new float[launches.Length];
        Parallel.For(
            0, launches.Length, FewThreads, i => worths[i] = -Worth(line.With(index, launches[i]), Hand.Perfect, 0));
        Array.Sort(worths, launches);

        List<LaunchStep> best = [];
        foreach (var launch in launches.TakeWhile(_ => best.Count < 8 * Finalists))
        {
            if (!best.Exists(other => AreAlike(launch, other)))
            {
                best.Add(launch);
            }
        }

        return [.. best.Select(launch => line.With(index, launch)).OrderByDescending(SteadyWorth).Take(Finalists)];
    }

    private (Line, float) Refine(Line line, Line route, int seed)
    {
        var mutator = new Mutator(route, new Random(seed), EarliestLaunch);
        var worth = SteadyWorth(line);
        for (var i = 0; i < Refinements; i++)
        {
            var variant = mutator.Vary(line);
            if (SteadyWorth(variant) is var variantWorth && variantWorth > worth)
            {
                (line, worth) = (variant, variantWorth);
            }
        }

        return (line, worth);
    }

    /// <summary>A line must do its job when flown exactly, and should still do it when flown badly.</summary>
    private float SteadyWorth(Line line) =>
        Worth(line, Hand.Perfect, 0) + Enumerable.Range(1, Trials).Average(seed => Worth(line, assignment.Hand, seed));

    /// <summary>Graded, so that a near miss points the way. Among equals, thrifty and quick is better.</summary>
    private float Worth(Line line, Hand hand, int seed)
    {
        var level = new LevelModel(assignment.System);
        var flight = new Flight(level, hand, seed);
        var outcome = flight.Fly(line);

        var gathered = Math.Max(outcome.Score, level.Crafts.Sum(craft => craft.Score) / 2f);
        var completed = level.Crafts.Aggregate(0, (all, craft) => all | craft.Completed);
        var merit = (assignment.IsBest(outcome) ? 10f : 0f)
            + (assignment.System.HasMedals ? 20f * Math.Min(gathered / level.GoldScore, 1.15f) : 0f);
        // The stars are meant to tempt a player off the plain line, so that line must leave them be.
        var stars = wantsStars
            ? 10f * outcome.Stars - 4f * level.StarMisses.Sum(miss => Math.Min(miss, 30f))
            : -10f * outcome.Stars;
        return (outcome.IsWin ? 40f : 0f) + (wantsStars ? 0.3f : 1f) * merit + stars + 6f * int.PopCount(completed)
            - 4f * flight.Miss - 1.5f * level.FuelBurned - 0.25f * Math.Min(outcome.Time, 90f);
    }

    private string Describe(Line line)
    {
        var launches = line.Steps.OfType<LaunchStep>().Select(launch => $"{launch.Angle}° at power {launch.Power}");
        var outcome = assignment.Estimate(line);
        return $"{string.Join(", ", launches)}: {outcome.End}, {outcome.Medal} ({outcome.Score:0.00} of "
            + $"{assignment.System.GoldScore:0.00}), tolerance {Measures.EstimateTolerance(assignment, line):0%}";
    }
}
