namespace Apsis.Platform;

/// <summary>The way in which a box thins out to nothing.</summary>
public enum Fade
{
    None,
    Upward,
    Downward,
    Leftward,
    Rightward,

    /// <summary>From the centre: a glow.</summary>
    Outward,
}
