namespace Apsis.Platform;

/// <summary>A wait with state of its own, which a routine yields directly.</summary>
public abstract class CustomWait
{
    /// <summary>Read exactly once a frame, from the next frame on.</summary>
    public abstract bool KeepWaiting { get; }
}
