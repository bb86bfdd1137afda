namespace Apsis.Platform;

/// <summary>What the main thread asks of a voice: left and right gains, speed, and whether to loop or wait.</summary>
internal readonly record struct VoiceSettings(Vector2 Gains, float Pitch, bool Loops, bool IsHeld)
{
    /// <summary>Seconds to fade in over; read only when the voice starts.</summary>
    public float Attack { get; init; }
}
