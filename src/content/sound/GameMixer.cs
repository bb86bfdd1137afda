namespace Apsis.Content;

/// <summary>The game's three faders. Every effect and piece of music is already routed to its own.</summary>
public static class GameMixer
{
    static GameMixer() => Statics.OnReset(() => Master.Decibels = Music.Decibels = Effects.Decibels = 0);

    public static AudioGroup Master { get; } = new("Volume");

    public static AudioGroup Music { get; } = new("Music Volume", Master);

    public static AudioGroup Effects { get; } = new("Sound Effects Volume", Master);

    public static AudioMixer Mixer { get; } = new(Master, Music, Effects);
}
