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
        server?.End();
        server?.Dispose();
    }

    private static Process? TryStartServer()
    {
        string[] arguments = ["-displayfd", "1", "-noreset", "-screen", "0", $"{WindowedGame.Size}x24"];
        try
        {
            var command = new ProcessStartInfo("Xvfb", arguments);
            command.RedirectStandardOutput = command.RedirectStandardError = true;
            return Process.Start(command);
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
