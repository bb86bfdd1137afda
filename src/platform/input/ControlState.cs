using System.Runtime.CompilerServices;

namespace Apsis.Platform;

/// <summary>A key, button or trigger as it stands this frame.</summary>
public readonly record struct ControlState(float Value, bool IsPressed, bool WasPressed, bool WasReleased);

/// <summary>
/// Turns a device's reports into one state a frame. A press and release that fall within one frame are spread over
/// two, so no click is lost on a slow machine.
/// </summary>
internal struct ControlLatch
{
    private const float Threshold = 0.3f;

    private const int Backlog = 4;

    private float value;
    private int pendingFlips;

    /// <summary>For each pending flip, oldest first: the start of the last frame before it was reported.</summary>
    private FlipTimes earliest;

    /// <summary>For each pending flip: the start of the first frame after it was reported, or NaN until then.</summary>
    private FlipTimes latest;

    public ControlState State { get; private set; }

    /// <summary>
    /// When the control last went down or up, in real seconds on the clock of <see cref="Time.RealNow"/>. A frame that
    /// hitches sees what was done during it only afterwards; so a press counts from the earliest moment it can have
    /// been made, and a release from the latest. The time from a release to the next press is then never
    /// overstated, nor that from a press to its release understated.
    /// </summary>
    public double ChangedAt { get; private set; }

    public void Report(float newValue)
    {
        if (newValue > Threshold != value > Threshold)
        {
            // Keeps the parity but not a long backlog: a flip beyond it cancels the last one pending.
            if (pendingFlips >= Backlog)
            {
                pendingFlips--;
            }
            else
            {
                (earliest[pendingFlips], latest[pendingFlips]) = (Time.RealNow, double.NaN);
                pendingFlips++;
            }
        }

        value = newValue;
    }

    public void BeginFrame()
    {
        for (var i = 0; i < pendingFlips; i++)
        {
            latest[i] = double.IsNaN(latest[i]) ? Time.RealNow : latest[i];
        }

        var flips = pendingFlips > 0;
        var isPressed = State.IsPressed != flips;
        if (flips)
        {
            ChangedAt = isPressed ? earliest[0] : latest[0];
            for (var i = 1; i < pendingFlips; i++)
            {
                (earliest[i - 1], latest[i - 1]) = (earliest[i], latest[i]);
            }

            pendingFlips--;
        }

        var shown = pendingFlips == 0 ? value : isPressed ? 1f : 0f;
        State = new ControlState(shown, isPressed, flips && isPressed, flips && !isPressed);
    }

    [InlineArray(Backlog)]
    private struct FlipTimes
    {
        private double first;
    }
}
