namespace Apsis.Desktop;

/// <summary>The life of the process, from its arguments to its exit code.</summary>
public static class Launcher
{
    /// <param name="start">Loads the first scene, once the window is open.</param>
    public static int Run(string[] arguments, Action<LaunchOptions> start) => CommandLine.Run(arguments, options =>
    {
        try
        {
            using var host = new DesktopHost(options);
            start(options);
            host.Run();
            return 0;
        }
        catch (StartupException exception)
        {
            Console.Error.WriteLine($"apsis: {exception.Message}");
            return 1;
        }
    });
}
