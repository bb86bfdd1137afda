namespace Apsis.Platform;

/// <summary>Fires when a key goes down and, after a pause, steadily while it is the last one held.</summary>
internal sealed class KeyRepeat
{
    private const double Pause = 0.4;
    private const double Interval = 0.07;

    private Key held;
    private double dueAt;

    public bool Fires(Key key)
    {
        if (Input.KeyState(key).WasPressed)
        {
            (held, dueAt) = (key, Time.RealNow + Pause);
            return true;
        }

        if (key != held || !Input.KeyState(key).IsPressed || Time.RealNow < dueAt)
        {
            return false;
        }

        dueAt = Time.RealNow + Interval;
        return true;
    }
}
