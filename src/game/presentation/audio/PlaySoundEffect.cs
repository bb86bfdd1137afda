namespace Apsis.Game;

/// <summary>Lets a control play an interface sound. A scene without a manager for them stays silent.</summary>
public sealed class PlaySoundEffect : Component
{
    public SoundEffectsManager.SoundEffect soundEffect;
    public float volume = 1f;

    public void Play()
    {
        if (DependencyLocator.TryLocate<SoundEffectsManager>(out var sounds))
        {
            sounds.Play(soundEffect, volume);
        }
    }
}
