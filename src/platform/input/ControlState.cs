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

    private float value;
    private int pendingFlips;

    public ControlState State { get; private set; }

    public void Report(float newValue)
    {
        if (newValue > Threshold != value > Threshold)
        {
            // Keeps the parity but not a long backlog.
            pendingFlips += pendingFlips >= 4 ? -1 : 1;
        }

        value = newValue;
    }

    public void BeginFrame()
    {
        var flips = pendingFlips > 0;
        var isPressed = State.IsPressed != flips;
        pendingFlips -= flips ? 1 : 0;
        var shown = pendingFlips == 0 ? value : isPressed ? 1f : 0f;
        State = new ControlState(shown, isPressed, flips && isPressed, flips && !isPressed);
    }
}
