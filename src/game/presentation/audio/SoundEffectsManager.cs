/*
 * Looks up a clip by its effect key and plays it as a one-shot, setting the shared source's pitch
 * just before.
 */
namespace Apsis.Game;

/// <summary>Plays the interface's short sounds, all on one source.</summary>
public sealed class SoundEffectsManager : Component
{
    public required AudioSource audioSource;
    public SoundEffectClipDictionary clips = [];
    public bool randomizePitch;
    public Range pitchRange = new(0.9f, 1.1f);

    public enum SoundEffect
    {
        None,
        ButtonClick,
    }

    public void Play(SoundEffect soundEffect, float volume = 1f, float pitch = 1f)
    {
        audioSource.Pitch = randomizePitch ? pitch * pitchRange.Random : pitch;
        // Each effect passed in needs an entry in clips, None included, since the indexer throws
        // on a missing key.
        audioSource.PlayOneShot(clips[soundEffect], volume);
    }

    public sealed class SoundEffectClipDictionary : Dictionary<SoundEffect, AudioClip>;
}
