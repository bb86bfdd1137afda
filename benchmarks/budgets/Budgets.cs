/*
 * Runs the named rows, or all of them, and turns the outcome into an exit code. The parent process
 * checks the names, then starts this program again for each row, one after another, with the
 * `--here` argument. That child takes the measurements, prints its figures and hands back only its
 * exit code, from which the parent compiles the closing summary.
 */
namespace Apsis.Benchmarks;

/// <summary>Measures the real game against its budgets of time and memory.</summary>
internal static class Budgets
{
    /// <summary>Measures one row in this very process, as a profiler needs it.</summary>
    private const string Here = "--here";

    private const int Missed = 1, UsageError = 2;

    /// <summary>
    /// The order here is the order in which a run without names measures the rows.
    /// </summary>
    private static readonly OrderedDictionary<string, Func<IEnumerable<Figure>>> Rows = new()
    {
        ["logic"] = LogicBudget.Measure,
        ["frame"] = FrameBudget.Measure,
        ["response"] = ResponseBudget.Measure,
        ["allocation"] = AllocationBudget.Measure,
        ["start"] = StartBudget.Measure,
        ["retry"] = RetryBudget.Measure,
        ["saving"] = SavingBudget.Measure,
        ["memory"] = MemoryBudget.Measure,
        ["leapfrog"] = LeapfrogBudget.Measure,
        ["crowd"] = CrowdBudget.Measure,
        ["idle"] = IdleBudget.Measure,
        ["prospect"] = ProspectBudget.Measure,
    };

    /// <param name="arguments">The names of the rows to measure; none for all.</param>
    /// <returns>The exit code.</returns>
    public static int Run(string[] arguments)
    {
        if (arguments is [Here, var only] && Rows.ContainsKey(only))
        {
            return Report(only) ? 0 : Missed;
        }

        // `--here` with an unknown row also ends up here, and is itself reported as the unknown
        // name.
        if (arguments.FirstOrDefault(name => !Rows.ContainsKey(name)) is { } unknown)
        {
            Console.Error.WriteLine($"There is no budget '{unknown}'. Choose among: {string.Join(", ", Rows.Keys)}.");
            return UsageError;
        }

        using var display = new SoftwareDisplay();
        string[] names = arguments is [] ? [.. Rows.Keys] : arguments;
        var missed = names.Where(name => !HoldsInFreshProcess(name, display)).ToList();
        Console.WriteLine(missed is [] ? "Every budget holds." : $"Missed: {string.Join(", ", missed)}.");
        return missed is [] ? 0 : Missed;
    }

    /// <summary>No row inherits another's compiled code, caches or garbage.</summary>
    private static bool HoldsInFreshProcess(string name, SoftwareDisplay display)
    {
        var command = new ProcessStartInfo("dotnet", [typeof(Budgets).Assembly.Location, "budgets", Here, name]);
        // Must come before the start, as a child receives its environment only then.
        display.Lend(command);
        using var process = Process.Start(command)!;
        process.WaitForExit();
        // A row that crashes exits with another code than 0, and so counts as missed.
        return process.ExitCode == 0;
    }

    private static bool Report(string name)
    {
        Console.WriteLine(name);
        // Some rows are lazy iterators, so the list makes each measure just once.
        var figures = Rows[name]().ToList();
        figures.ForEach(figure => Console.WriteLine($"  {figure}"));
        return figures.TrueForAll(figure => figure.Holds);
    }
}
