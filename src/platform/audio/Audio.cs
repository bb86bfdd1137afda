namespace Apsis.Platform;

/// <summary>
/// Joins the scene's sources to the output. Playback is timed here, by the frame clock, and the output only follows:
/// the game behaves the same with a device, without one and on the headless host.
/// </summary>
public static class Audio
{
    private static readonly List<AudioSource> Sources = [];

    static Audio() => Statics.OnReset(Sources.Clear);

    /// <summary>Set by whoever owns the sound device; null is silence.</summary>
    public static AudioOutput? Output { get; set; }

    internal static void Add(AudioSource source) => Sources.Add(source);

    internal static void Remove(AudioSource source) => Sources.Remove(source);

    internal static void Advance()
    {
        foreach (var source in Sources)
        {
            source.Advance(Time.RealDelta);
        }
    }
}
