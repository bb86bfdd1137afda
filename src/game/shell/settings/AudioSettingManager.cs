/*
 * Ties three observable volumes to the stored settings and the mixer. A changed field goes through
 * Store into State, while the mixer is driven by ValueSettingChangedEvent and takes its level from
 * State, not from the fields. The base class saves the file on disabling.
 */
namespace Apsis.Game;

/// <summary>Edits the three volumes, each from 0 to 1, and keeps the mixer at the stored ones.</summary>
public sealed class AudioSettingManager : SettingsManager
{
    private const float FullVolume = 1f;

    private static readonly Dictionary<ValueSetting, string> Parameters = new()
    {
        [ValueSetting.Volume] = "Volume",
        [ValueSetting.MusicVolume] = "Music Volume",
        [ValueSetting.SoundEffectsVolume] = "Sound Effects Volume",
    };

    /// <summary>
    /// The mixer's range, entered by the tenth root of the volume: 0 gives -80 dB, 0.5 gives a root
    /// of about 0.933 and so about -5.4 dB, and 1 gives 0 dB.
    /// </summary>
    private static readonly Range Decibels = new(-80f, 0f);

    public readonly Float volume = new();
    public readonly Float musicVolume = new();
    public readonly Float soundEffectsVolume = new();

    public required AudioMixer audioMixer;

    /// <summary>Sets the mixer to the stored volumes at start.</summary>
    public bool invokeOnStart = true;

    protected override void HandleEnable()
    {
        base.HandleEnable();
        GlobalEventAggregator.GetEvent<ValueSettingChangedEvent>().Subscribe(OnValueSettingChanged);
    }

    protected override void HandleDisable()
    {
        GlobalEventAggregator.GetEvent<ValueSettingChangedEvent>().Unsubscribe(OnValueSettingChanged);
        base.HandleDisable();
    }

    protected override void HandleStart()
    {
        if (invokeOnStart)
        {
            foreach (var setting in Parameters.Keys)
            {
                SetMixer(setting, Stored(setting));
            }
        }

        // Loading writes nothing back, since Store finds each value equal to the stored one and
        // leaves the file unmarked for saving.
        volume.Value = Stored(ValueSetting.Volume);
        musicVolume.Value = Stored(ValueSetting.MusicVolume);
        soundEffectsVolume.Value = Stored(ValueSetting.SoundEffectsVolume);
    }

    private static float Stored(ValueSetting setting) => State.GetSetting(setting, FullVolume);

    /// <summary>The tenth root spreads the audible part of the range over the whole slider.</summary>
    private void SetMixer(ValueSetting setting, float value) =>
        audioMixer.SetFloat(Parameters[setting], Decibels.Lerp(MathF.Pow(MathF.Max(value, 0f), 0.1f)));

    private void OnValueSettingChanged(ValueSetting setting)
    {
        // The event also serves settings that have no mixer parameter, for which the lookup in
        // SetMixer would throw.
        if (Parameters.ContainsKey(setting))
        {
            SetMixer(setting, Stored(setting));
        }
    }

    private void OnVolumeChanged(float value) => Store(ValueSetting.Volume, value);

    private void OnMusicVolumeChanged(float value) => Store(ValueSetting.MusicVolume, value);

    private void OnSoundEffectsVolumeChanged(float value) => Store(ValueSetting.SoundEffectsVolume, value);

    private void Store(ValueSetting setting, float value) =>
        Store(value, Stored(setting), level => State.SetSetting(setting, level));
}
