/*
 * Turns the arguments into one of four commands: verify, audit, solve or plot. Run builds the
 * commands and binds each to an action, and nothing is played or searched until Invoke picks one.
 * The actions turn a mission number into an Assignment through Select or Find, and most turn a
 * boolean result into the exit code through Exit. That code matters beyond the shell: an audit of
 * several missions starts the tool again for each one and counts a mission as sound when its copy
 * exits with 0.
 */
using System.CommandLine;

namespace Apsis.Missions;

/// <summary>The tool's commands, with their help.</summary>
internal static class CommandLine
{
    /// <summary>What the tool does, and what each figure that it prints means.</summary>
    private const string Description = """
        Solves, verifies and plots the missions of Apsis.

        A person's hand launches a little off (1 degree and 2 power; 3 and 5 in missions 1 to 10), acts up to 0.2 s
        early or late, reacts up to 0.2 s late, and misjudges the probe's velocity by up to 3 degrees and 5% for a
        whole attempt. In an orbit mission up to 17 it is new to orbits: it launches at 20 to 50 power whatever
        the line says, picks a timed launch's moment from the screen up to 1 s early or late, and starts a
        brake up to 0.5 s after the line that calls for it. In a mission up to 10 with two worlds to visit it
        steers from the first on to the second with one push of 0.1 to 1 s towards the second one's marker,
        letting go up to 0.5 s after the line that says the probe is on course. In a landing mission from 11 to 19
        it picks a timed launch's moment up to 1 s early or late and steers by the lines alone, with full pushes:
        clear of a strike the way the line names, and one brake from the line that asks for it to the one that
        says it is slow enough, each read up to 1 s late. In 28, where the briefing times the launch by a moon that
        whirls round its planet, it flies by the briefing's words alone: 3 degrees and 5 power off its aim, letting go
        up to 1 s after the moment that it describes, and steering only as the lines say, each read up to 1 s late. In
        14, where Mercury is met as it races round the Sun, it flies so too, but lets go up to 1 s early or late. In a
        dive into a gas giant up to 27 it launches 3 degrees off, points the probe's heading where the briefing says,
        by eye along a straight line and blind to the bend that the giant's pull adds, and presses Transmit on the line
        that calls for it, read up to 1 s late.

        verify plays each stored line once, exactly, in the real level:
          result       won, or NOT WON, NO GOLD, NO STARS, or FIRST VISIT LOST
          medal        that of the winning line; - where the mission has no medals
          stars        those that the line for the stars gathers and keeps
          flight       simulation seconds from the first launch to the end
          first visit  in a lesson, the winning line flown again with the intro and the coach
          model wins   the share of 200 attempts by a person's hand that win in the tool's fast model of the rules;
                       an estimate, not played in the real level

        audit plays the winning line under a person's hand in the real level:
          wins         the share of attempts that win
          gold         the share that win with Gold
          free gold    in the model, the share of launches left unsteered that gather enough for Gold
        """;

    private static readonly Argument<int> Number = new("N") { Description = "The mission, counted from 1" };

    /// <summary>
    /// Nullable, so that a missing number arrives as null, which Select takes to mean all the
    /// missions; a plain int would arrive as 0 and end in Find's error.
    /// </summary>
    private static readonly Argument<int?> Selection = new("N")
    {
        Description = "Only this mission, counted from 1",
        Arity = ArgumentArity.ZeroOrOne,
    };

    private static readonly Argument<string> Picture = new("FILE.png") { Description = "Where to write the picture" };

    private static readonly Option<bool> OnlyStars = new("--stars") { Description = "Keep the winning line as it is" };

    /// <summary>
    /// The unsigned type makes the parser reject a negative count, or one above 65535, before the
    /// audit starts.
    /// </summary>
    private static readonly Option<ushort> Trials = new("--trials")
    {
        Description = "How many imperfect attempts to fly at each mission",
        DefaultValueFactory = _ => 100,
    };

    /// <returns>The exit code: 0 only if all went well.</returns>
    public static int Run(string[] arguments, TextWriter output, TextWriter errors)
    {
        var verify = new Command("verify", "Play the stored solutions in the real level") { Selection };
        verify.SetAction(given => Exit(new VerifyCommand(output, Solution.Of).Run(Select(given.GetValue(Selection)))));

        var audit = new Command("audit", "Measure how forgiving the missions are, and how rare their Gold")
        {
            Selection,
            Trials,
        };
        // A count of 0 is raised to 1, because the shares are divided by the number of attempts: 0
        // / 0 in floats is NaN, which would slip past the comparison with the least tolerance.
        audit.SetAction(given => Exit(
            new AuditCommand(output, Math.Max(1, (int)given.GetValue(Trials))).Run(Select(given.GetValue(Selection)))));

        var solve = new Command("solve", "Search for a solution, and store it") { Number, OnlyStars };
        // Find is evaluated first, so an unknown number throws before any search starts.
        solve.SetAction(
            given => Exit(new SolveCommand(Find(given.GetValue(Number)), output).Run(given.GetValue(OnlyStars))));

        var plot = new Command("plot", "Draw a mission, its solution and its outcomes") { Number, Picture };
        plot.SetAction(given => PlotCommand.Run(Find(given.GetValue(Number)), given.GetRequiredValue(Picture)));

        try
        {
            // The library's own exception handler is off so that a fault thrown in an action
            // reaches the catch below. Mistakes in the arguments do not throw: Invoke reports them
            // and returns a nonzero code.
            return new RootCommand(Description) { verify, audit, solve, plot }
                .Parse(arguments)
                .Invoke(new() { Output = output, Error = errors, EnableDefaultExceptionHandler = false });
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // An unknown mission or a file that cannot be written ends in one line of text and
            // exit code 1. Exceptions of other types pass through to the caller.
            errors.WriteLine(fault.Message);
            return 1;
        }
    }

    private static int Exit(bool succeeded) => succeeded ? 0 : 1;

    /// <summary>
    /// "audit 12" gives a list of one, "audit" alone the whole list. The length matters there:
    /// AuditCommand plays a list of one in this process and spreads any other over workers.
    /// </summary>
    private static IReadOnlyList<Assignment> Select(int? number) => number is { } one ? [Find(one)] : Assignment.All;

    /// <summary>
    /// Goes by the number that the mission carries, not by its place in the list.
    /// </summary>
    private static Assignment Find(int number) =>
        Assignment.All.FirstOrDefault(assignment => assignment.Number == number)
            ?? throw new InvalidDataException($"There is no mission {number}.");
}
