using System.Runtime;

namespace Apsis.Desktop;

/// <summary>The life of the process, from its arguments to its exit code.</summary>
public static class Launcher
{
    /// <param name="countMissions">How many missions there are to choose from, asked only when one is named.</param>
    /// <param name="start">Loads the first scene, once the window is open.</param>
    public static int Run(string[] arguments, Func<int> countMissions, Action<LaunchOptions> start) =>
        CommandLine.Run(arguments, countMissions, options => Play(options, start));

    private static int Play(LaunchOptions options, Action<LaunchOptions> start)
    {
        CompileAhead(options.DataFolder);
        try
        {
            using var host = new DesktopHost(options);
            start(options);
            host.Run();
            return 0;
        }
        catch (UnfitMachineException exception)
        {
            Console.Error.WriteLine($"apsis: {exception.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Has the runtime note which methods a start needs, and compile those on another core next time while the window
    /// opens. It silently does nothing where the folder cannot be written.
    /// </summary>
    private static void CompileAhead(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile("startup.profile");
    }
}
