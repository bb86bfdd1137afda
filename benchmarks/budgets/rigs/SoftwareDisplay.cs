namespace Apsis.Benchmarks;

/// <summary>Somewhere to open windows drawn by software OpenGL: the user's display, or else an Xvfb of its own.</summary>
internal sealed class SoftwareDisplay : IDisposable
{
    private readonly Process? server;
    private readonly string? name = Environment.GetEnvironmentVariable("DISPLAY");

    public SoftwareDisplay()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(name))
        {
            string[] arguments = ["-displayfd", "1", "-noreset", "-screen", "0", $"{WindowedGame.Size}x24"];
            server = Process.Start(
                new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true });
            name = $":{server!.StandardOutput.ReadLine()}";
        }
    }

    /// <summary>Has a process draw here, and mix its sound for nobody.</summary>
    public void Lend(ProcessStartInfo command)
    {
        command.Environment["DISPLAY"] = name;
        command.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        command.Environment["SDL_AUDIO_DRIVER"] = "dummy";
    }

    public void Dispose()
    {
        if (server is not null)
        {
            // Asked politely, the server frees its display's socket.
            Process.Start("/bin/sh", ["-c", $"kill {server.Id}"]).Dispose();
            server.WaitForExit();
            server.Dispose();
        }
    }
}
