namespace Apsis.Game;

/// <summary>Lets a binding play, pause and resume the audio source on its object.</summary>
public sealed class BindableAudioSource : BindableBehaviour
{
    public readonly Bool isPlaying = new();

    private bool initialized;

    private AudioSource Source => field ??= Require<AudioSource>();

    private void OnIsPlayingChanged(bool value)
    {
        if (!value)
        {
            Source.Pause();
        }
        else if (initialized)
        {
            Source.Resume();
        }
        else
        {
            Source.Play();
            initialized = true;
        }
    }
}
