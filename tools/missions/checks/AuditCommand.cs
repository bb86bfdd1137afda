/*
 * Judges missions by flying their winning lines many times with a person's errors, and prints a
 * row with the faults of each. Run has two paths: a list of one is audited in this process, while
 * any other is handed to Workers, which start the tool once for each mission, so that each copy
 * takes the first path. The copies' rows and exit codes are then gathered into one table and a
 * total.
 */
namespace Apsis.Missions;

/// <summary>The slow checks: whether a person can win each mission, and whether its Gold has to be earned.</summary>
internal sealed class AuditCommand(TextWriter output, int trials)
{
    /// <summary>The share of unsteered launches that may reach Gold, outside the lessons.</summary>
    private const float MostFreeGold = 0.05f;

    private static readonly string Heading = Row("   mission", "wins", "gold", "free gold", "faults");

    /// <returns>Whether no mission has a fault.</returns>
    public bool Run(IReadOnlyList<Assignment> assignments)
    {
        output.WriteLine(Heading);
        if (assignments is [var only])
        {
            return Audit(only);
        }

        var sound = 0;
        var commandLines = assignments.Select(each => new[] { "audit", $"{each.Number}", "--trials", $"{trials}" });
        foreach (var (isSound, report) in Workers.Run(commandLines))
        {
            // Each copy prints the heading too, so it is cut out here to leave the one at the top.
            // The trim takes line breaks but not spaces, which belong to the columns.
            output.WriteLine(report.Replace(Heading, "").Trim('\r', '\n'));
            sound += isSound ? 1 : 0;
        }

        output.WriteLine($"{sound} of {assignments.Count} missions pass the audit");
        return sound == assignments.Count;
    }

    private static string Row(string title, string wins, string gold, string freeGold, string faults) =>
        $"{title,-28}{wins,6}{gold,6}{freeGold,11}  {faults}";

    private static IEnumerable<string> FindFaults(Assignment assignment, Solution solution)
    {
        var winFaults = Measures.FailedCircumstances(assignment, solution.Win, isForStars: false);
        // A solution without a line for the stars yields no star faults.
        var starFaults = solution.Stars is { } stars ? Measures.FailedCircumstances(assignment, stars, true) : [];
        return
        [
            .. winFaults.Select(circumstance => $"falls short {circumstance}"),
            .. starFaults.Select(circumstance => $"no stars {circumstance}"),
            .. Measures.FindIdleFault(assignment) is { } idle ? [$"left alone, {idle}"] : Array.Empty<string>(),
        ];
    }

    private bool Audit(Assignment assignment)
    {
        if (Solution.Of(assignment.Mission) is not { } solution)
        {
            output.WriteLine(Row(assignment.Title, "", "", "", "no solution"));
            return false;
        }

        var (wins, best) = Measures.MeasureTolerance(assignment, solution.Win, trials);
        var freeGold = Measures.EstimateFreeGold(assignment);
        var faults = FindFaults(assignment, solution).ToList();
        if (wins < assignment.LeastTolerance)
        {
            faults.Add("too unforgiving");
        }

        // The limit itself is already a fault: of the grid's 360 x 25 = 9000 launches at one
        // moment, 449 may reach Gold but 450 may not.
        if (freeGold >= MostFreeGold && !assignment.IsLesson)
        {
            faults.Add("Gold is too easy");
        }

        var verdict = faults is [] ? "none" : string.Join("; ", faults);
        var gold = assignment.System.HasMedals ? $"{best:0%}" : "-";
        output.WriteLine(Row(assignment.Title, $"{wins:0%}", gold, $"{freeGold:0.0%}", verdict));
        // In a copy started by Workers, this becomes the exit code that the parent counts.
        return faults is [];
    }
}
