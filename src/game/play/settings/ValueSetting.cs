namespace Apsis.Game;

/// <summary>A setting that has a level.</summary>
public enum ValueSetting
{
    None,
    Volume,
    MusicVolume,
    SoundEffectsVolume,
}
