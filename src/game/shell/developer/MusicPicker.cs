/*
 * Plays one song of a list through a single audio source, which itself holds the clip, time and
 * pitch that the properties report. Changing song moves the index and goes through Reset, as the
 * start does, so each song begins at zero. The pitch is set by hand or, when linked, from the
 * simulation rate.
 */
namespace Apsis.Game;

/// <summary>A player for trying out the game's music, at any of the pitches at which it is heard.</summary>
public sealed class MusicPicker : Component
{
    public required AudioSource audioSource;
    public required IReadOnlyList<AudioClip> songs;
    public SimulationHelper? simulationHelper;
    public bool linkPitchToSimulationRate;
    public float slowPitch = 0.5f;
    public float fastPitch = 2f;

    /// <summary>In seconds.</summary>
    public float jumpTime = 15f;

    private int songIndex;

    public AudioClip? CurrentSong => audioSource.Clip;

    public float CurrentTime => audioSource.PlaybackTime;

    public float ClipTime => CurrentSong?.Length ?? 0f;

    public float CurrentPitch => audioSource.Pitch;

    public void Reset()
    {
        // Needs at least one song, since the index is used unchecked.
        audioSource.Clip = songs[songIndex];
        audioSource.PlaybackTime = 0f;
        audioSource.Play();
    }

    public void PreviousSong() => ChangeSong(-1);

    public void NextSong() => ChangeSong(1);

    public void JumpBack()
    {
        if (CurrentTime > jumpTime)
        {
            audioSource.PlaybackTime -= jumpTime;
        }
    }

    public void JumpForward()
    {
        // In a 200 second clip this works only before 185. Without a clip the length is 0 and
        // nothing moves.
        if (CurrentTime < ClipTime - jumpTime)
        {
            audioSource.PlaybackTime += jumpTime;
        }
    }

    public void HalfPitch() => audioSource.Pitch = slowPitch;

    public void ResetPitch() => audioSource.Pitch = 1f;

    public void DoublePitch() => audioSource.Pitch = fastPitch;

    protected override void HandleStart() => Reset();

    protected override void HandleFrame()
    {
        if (linkPitchToSimulationRate && simulationHelper?.simulationRate.Value is { } rate)
        {
            // Written every frame while linked, so a pitch chosen by hand does not last.
            audioSource.Pitch = rate > 1f ? fastPitch : rate < 1f ? slowPitch : 1f;
        }
    }

    private void ChangeSong(int step)
    {
        songIndex = Helpers.Mod(songIndex + step, songs.Count);
        Reset();
    }
}
