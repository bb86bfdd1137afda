namespace Apsis.Framework;

/// <summary>A sound that fades out when dismissed, and ends as soon as it is silent.</summary>
public sealed class AudioSourceManager : SubsystemManager
{
    /// <summary>Whether a sound that is not destroyed at the end is deactivated.</summary>
    public bool disable = true;

    /// <summary>Seconds into the clip.</summary>
    public float startTime;

    public bool fade = true;
    public float fadeDuration = 1f;
    public bool playOnCreate;
    public bool reparent = true;

    /// <summary>The effect's own source unless another is given.</summary>
    public AudioSource? audioSource;

    private float startingVolume = 1f;

    private AudioSource Source => audioSource ??= Require<AudioSource>();

    public override void Initiate()
    {
        if (fade)
        {
            startingVolume = Source.Volume;
        }

        Source.Play();
        if (startTime > 0f && startTime < Source.Clip?.Length)
        {
            Source.PlaybackTime = startTime;
        }
    }

    public override void Dismiss() => BeginDismissal(reparent);

    // A source plays only once it is enabled, which is after every component has been created.
    protected override void HandleStart()
    {
        if (playOnCreate)
        {
            Initiate();
        }
    }

    protected override void HandleFrame()
    {
        if (isDismissed && fade)
        {
            Source.Volume -= Time.Delta / fadeDuration * startingVolume;
        }

        if (Source.Volume <= 0f && (destroy || disable))
        {
            End();
        }
    }
}
