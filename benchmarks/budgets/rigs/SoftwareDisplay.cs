using System.ComponentModel;

namespace Apsis.Benchmarks;

/// <summary>
/// Somewhere to open windows drawn by software OpenGL: an Xvfb, where no stray pointer can disturb a flight, or the
/// desktop where that is not installed.
/// </summary>
internal sealed class SoftwareDisplay : IDisposable
{
    private readonly Process? server = TryStartServer();
    private readonly string? name;

    public SoftwareDisplay() => name = server?.StandardOutput.ReadLine();

    /// <summary>Has a process draw here, and mix its sound for nobody.</summary>
    public void Lend(ProcessStartInfo command)
    {
        command.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        command.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        if (name is not null)
        {
            (command.Environment["DISPLAY"], command.Environment["WAYLAND_DISPLAY"]) = ($":{name}", null);
        }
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

    private static Process? TryStartServer()
    {
        string[] arguments = ["-displayfd", "1", "-noreset", "-screen", "0", $"{WindowedGame.Size}x24"];
        try
        {
            return Process.Start(
                new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true });
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
