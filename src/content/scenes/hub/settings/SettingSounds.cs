namespace Apsis.Content;

/// <summary>Sounds the switch or slider beside it as the player works it, but not as a stored value is shown.</summary>
internal sealed class SettingSounds : Component
{
    /// <summary>Real seconds between the ticks of a slider that is swept along.</summary>
    private const float TickInterval = 0.07f;

    private AudioSource source = null!;
    private int firstFrame;
    private double nextTick;

    protected override void HandleCreate()
    {
        source = SceneObject.Add<AudioSource>();
        Get<Toggle>()?.onValueChanged += isOn => Play(isOn ? Sounds.ToggleOn : Sounds.ToggleOff);
        Get<Slider>()?.onValueChanged += _ => Tick();
    }

    protected override void HandleEnable() => firstFrame = Time.FrameCount;

    private void Tick()
    {
        if (Time.RealNow >= nextTick)
        {
            nextTick = Time.RealNow + TickInterval;
            Play(Sounds.Tick);
        }
    }

    private void Play(AudioClip clip)
    {
        if (IsActiveAndEnabled && Time.FrameCount > firstFrame + 1)
        {
            source.PlayOneShot(clip);
        }
    }
}
