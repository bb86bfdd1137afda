namespace Apsis.Game;

/// <summary>Plays the level's or the replay's music, and bends its pitch with the simulation rate.</summary>
public sealed class GameMusicManager : Component
{
    public required AudioSource audioSource;
    public required SimulationHelper simulationHelper;
    public required TweenAudioPitch tweenAudioPitch;

    /// <summary>Holds the phrase that opens a live level.</summary>
    public required SceneObject startupMusic;

    public required Track gameplayTrack;
    public required Track replayTrack;
    public bool linkPitchToSimulationRate = true;
    public float slowPitch = 0.5f;
    public float fastPitch = 2f;

    private float? targetPitch;

    public void PlayTrack(Track track)
    {
        audioSource.Clip = track.clip;
        audioSource.Pitch = track.pitch;
        audioSource.PlaybackTime = 0f;
        audioSource.Play();
        targetPitch = null;
    }

    protected override void HandleStart() => Run(StartRoutine());

    protected override void HandleEnable() => simulationHelper.simulationRate.OnValueChanged += OnSimulationRateChanged;

    protected override void HandleDisable() =>
        simulationHelper.simulationRate.OnValueChanged -= OnSimulationRateChanged;

    private IEnumerator<Wait> StartRoutine()
    {
        startupMusic.SetActive(!State.ShowReplay);
        yield return Wait.EndOfFrame;
        PlayTrack(State.ShowReplay ? replayTrack : gameplayTrack);
    }

    private void OnSimulationRateChanged(float rate)
    {
        // Slow motion changes the rate every frame; starting the glide anew each time would stall it.
        var pitch = rate < 1f ? slowPitch : rate > 1f ? fastPitch : 1f;
        if (linkPitchToSimulationRate && pitch != targetPitch)
        {
            targetPitch = pitch;
            tweenAudioPitch.TweenTo(pitch, resetToBeginning: true, TweenBase.Direction.Forward);
        }
    }

    /// <summary>A piece of music and the pitch it starts at.</summary>
    public sealed class Track
    {
        public required AudioClip clip;
        public float pitch = 1f;
    }
}
