using System.Diagnostics;
using static SDL.SDL3;

namespace Apsis.Desktop;

/// <summary>Times frames and sleeps out the rest of each, so that an idle game does not spin a core.</summary>
internal sealed class FramePacer
{
    /// <summary>Following the monitor, waking a little early leaves the exact beat to the buffer swap.</summary>
    private const double ShareOfRefresh = 0.96;

    private long frameStart = Stopwatch.GetTimestamp();

    /// <returns>The seconds since the previous frame began.</returns>
    public float WaitForFrame(IDisplay display)
    {
        var spare = PeriodOf(display) - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (spare > 0.0)
        {
            SDL_DelayNS((ulong)(spare * SDL_NS_PER_SECOND));
        }

        var previous = frameStart;
        frameStart = Stopwatch.GetTimestamp();
        return (float)Stopwatch.GetElapsedTime(previous, frameStart).TotalSeconds;
    }

    /// <summary>A cap at the monitor's rate follows the monitor, since sleeps run over and would miss beats.</summary>
    private static double PeriodOf(IDisplay display) =>
        display.TargetFrameRate > 0 && display.TargetFrameRate != display.RefreshRate
            ? 1.0 / display.TargetFrameRate
            : ShareOfRefresh / display.RefreshRate;
}
