namespace Apsis.Platform;

/// <summary>One playing of a clip as the game sees it, and the voice that makes it heard.</summary>
internal struct Playback(AudioClip clip, float volume, double start)
{
    private Voice? voice;
    private bool hasBegun;

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; private set; } = start;

    public readonly bool HasEnded => Position >= clip.Length;

    /// <summary>Passes the source's settings to the voice, which starts with the first call.</summary>
    public void Sound(in VoiceSettings settings)
    {
        var own = settings with { Gains = settings.Gains * volume * (clip.Group?.Gain ?? 1) };
        if (voice is null)
        {
            voice = Audio.Output?.Start(clip, Position, own);
        }
        else
        {
            voice.Settings = own;
        }
    }

    public void Advance(float seconds, in VoiceSettings settings)
    {
        Sound(settings);

        // The frame in which it was started had already passed.
        if (hasBegun && !settings.IsHeld)
        {
            Position += seconds * settings.Pitch;
        }

        if (settings.Loops && clip.Length > 0)
        {
            Position %= clip.Length;
        }

        hasBegun = true;
    }

    public readonly void Stop(float release) => voice?.Release(release);
}
