namespace Apsis.Game;

/// <summary>Spawns the level's effects and plays its sounds. The caller activates and owns an effect.</summary>
public sealed class EffectManager : ExtendedBehaviour
{
    public Dictionary<EffectType, Template> effectTemplates = [];
    public Dictionary<SoundEffectType, AudioClip> soundEffectAudioClips = [];

    /// <summary>Carries an audio source, and removes itself once that has played.</summary>
    public required Template soundEffectTemplate;

    public required Transform instanceParent;

    public enum EffectType
    {
        ProbeExplosion = 1,
        RocketExplosion,
        Bolide,
        LaserBeam,
        Trail,
    }

    public enum SoundEffectType
    {
        None,
        StartScanning,
        StopScanning,
        OutOfBounds,
        Medal,
        PowerFailure,
    }

    /// <param name="inheritFromTemplate">Offset the position by the template's own.</param>
    public SceneObject SpawnEffect(EffectType type, Vector3 position, bool inheritFromTemplate = false)
    {
        var template = effectTemplates[type];
        var pose = template.Prototype.Transform;
        return template.Instantiate(inheritFromTemplate ? position + pose.Position : position, pose.Rotation);
    }

    /// <summary>Spawns an effect whose pose under the parent is that of its template.</summary>
    public T SpawnChildEffect<T>(Transform parent, EffectType type) where T : class =>
        effectTemplates[type].Instantiate(parent).Get<T>()!;

    public void PlaySoundEffect(SoundEffectType type, Vector3 position, float volume = 1f, float pitch = 1f) =>
        PlaySoundEffect(soundEffectAudioClips[type], position, volume, pitch);

    public void PlaySoundEffect(AudioClip clip, Vector3 position, float volume = 1f, float pitch = 1f)
    {
        var sound = soundEffectTemplate.Instantiate(instanceParent).At(position);
        var source = sound.Require<AudioSource>();
        source.Volume = volume;
        source.Pitch = pitch;
        sound.SetActive(true);
        source.PlayOneShot(clip);
    }

    /// <summary>Plays a sound where an object will be after some game seconds.</summary>
    public void PlaySoundEffectDelayed(SoundEffectType type, Transform at, float delay, float volume, float pitch) =>
        Run(DelayedEffectRoutine(delay, () => PlaySoundEffect(type, at.Position, volume, pitch)));

    private static IEnumerator<Wait> DelayedEffectRoutine(float delay, Action action)
    {
        yield return Wait.Seconds(delay);
        action();
    }
}
