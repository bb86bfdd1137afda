namespace Apsis.Benchmarks;

internal static class Processes
{
    /// <summary>Asks a process to end, so that it can tidy up after itself, and waits until it has.</summary>
    public static void End(this Process process)
    {
        if (OperatingSystem.IsWindows())
        {
            process.Kill();
        }
        else
        {
            Process.Start("/bin/sh", ["-c", $"kill {process.Id}"]).Dispose();
        }

        process.WaitForExit();
    }
}
