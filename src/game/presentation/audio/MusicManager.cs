namespace Apsis.Game;

/// <summary>A menu's music: activating plays it, deactivating fades it out for good.</summary>
public sealed class MusicManager : Activable
{
    public required AudioSource audioSource;
    public required TweenAudioVolume tweenAudioVolume;

    protected override void OnActivate()
    {
        if (audioSource.Clip is not null)
        {
            audioSource.Play();
        }
    }

    protected override void OnDeactivate()
    {
        if (audioSource.IsPlaying)
        {
            tweenAudioVolume.TweenTo(0f, resetToBeginning: true, TweenBase.Direction.Forward);
        }
    }
}
