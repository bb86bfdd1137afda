using System.Diagnostics;

namespace Apsis.Missions;

/// <summary>A process holds one game at a time, so missions are played side by side in copies of the tool.</summary>
internal static class Workers
{
    public static int Count { get; } = Math.Min(4, Environment.ProcessorCount);

    /// <summary>Runs the tool once for each set of arguments, and yields what each printed, in their order.</summary>
    public static IEnumerable<(bool Succeeded, string Output)> Run(IEnumerable<string[]> commandLines)
    {
        using var slots = new SemaphoreSlim(Count);
        foreach (var run in commandLines.Select(arguments => RunAsync(arguments, slots)).ToArray())
        {
            yield return run.GetAwaiter().GetResult();
        }
    }

    private static async Task<(bool, string)> RunAsync(string[] arguments, SemaphoreSlim slots)
    {
        await slots.WaitAsync();
        try
        {
            var start = new ProcessStartInfo("dotnet", [typeof(Workers).Assembly.Location, .. arguments])
            {
                RedirectStandardOutput = true,
            };
            using var worker = Process.Start(start)!;
            var output = await worker.StandardOutput.ReadToEndAsync();
            await worker.WaitForExitAsync();
            return (worker.ExitCode == 0, output);
        }
        finally
        {
            slots.Release();
        }
    }
}
