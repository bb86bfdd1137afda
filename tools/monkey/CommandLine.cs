using System.CommandLine;

namespace Apsis.Monkey;

/// <summary>Lets the monkey loose for as long as asked, and reports where it went and what it broke.</summary>
internal static class CommandLine
{
    /// <summary>Game time for each seed: long enough to get far, short enough to play again in a debugger.</summary>
    private const int MinutesPerSeed = 5;

    private static int Main(string[] arguments)
    {
        var seed = new Option<int>("--seed") { Description = "The first seed", DefaultValueFactory = _ => 1 };
        var hours = new Option<double>("--hours") { Description = "Game time in all; without it, one seed is played" };
        var command = new RootCommand("Plays Apsis at random, to see what breaks") { seed, hours };
        command.SetAction(given => Run(
            firstSeed: given.GetValue(seed),
            seedCount: Math.Max(1, (int)Math.Ceiling(given.GetValue(hours) * 60 / MinutesPerSeed))));
        return command.Parse(arguments).Invoke();
    }

    private static int Run(int firstSeed, int seedCount)
    {
        var (coverage, failures) = (new Coverage(), 0);
        foreach (var seed in Enumerable.Range(firstSeed, seedCount))
        {
            try
            {
                Rampage.Run(seed, seconds: MinutesPerSeed * 60, coverage);
            }
            catch (RampageException failure)
            {
                failures++;
                Console.WriteLine($"{failure.Message}\n{failure.InnerException}\n");
            }
        }

        Console.WriteLine($"{coverage}\n{failures} of {seedCount} seeds failed.");
        return failures == 0 ? 0 : 1;
    }
}
