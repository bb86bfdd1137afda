namespace Apsis.Game;

/// <summary>Has an audio source play another clip, from the start of its own life.</summary>
public sealed class OverrideAudioClip : Component
{
    public required AudioSource audioSource;
    public required AudioClip audioClip;
    public bool loop;

    protected override void HandleStart()
    {
        audioSource.Clip = audioClip;
        audioSource.Loop = loop;
        audioSource.PlaybackTime = 0f;
        audioSource.Play();
    }
}
