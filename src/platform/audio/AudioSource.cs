using System.Runtime.InteropServices;

namespace Apsis.Platform;

/// <summary>Plays one clip under control, and any number of one-shots over it, in real time.</summary>
public sealed class AudioSource : Component
{
    private const float MaxPitch = 4;

    private readonly List<Playback> oneShots = [];
    private Playback main;
    private bool hasMain;
    private bool isPaused;
    private float cuedTime;

    /// <summary>Changing the clip stops the one that is playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                StopMain();
            }

            field = value;
        }
    }

    /// <summary>From 0 to 1. It applies to one-shots too, as does the pitch.</summary>
    public float Volume { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; } = 1;

    /// <summary>A factor on playback speed.</summary>
    public float Pitch { get; set => field = value > 0 ? MathF.Min(value, MaxPitch) : 0; } = 1;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Falls silent and waits while the time scale is zero. For sounds of the world.</summary>
    public bool HoldsWhilePaused { get; set; }

    /// <summary>Is panned and attenuated by its place relative to the <see cref="AudioListener"/>.</summary>
    public bool IsSpatial { get; set; }

    /// <summary>Seconds over which the clip fades in when it starts.</summary>
    public float Attack { get; set; }

    /// <summary>Seconds over which a stopped sound dies away.</summary>
    public float Release { get; set; } = 0.04f;

    /// <summary>True while the clip or a one-shot is running; false when paused.</summary>
    public bool IsPlaying => !isPaused && (hasMain || oneShots.Count > 0);

    /// <summary>Seconds into the clip. Set while stopped, it is where the next <see cref="Play"/> begins.</summary>
    public float PlaybackTime
    {
        get => hasMain ? (float)main.Position : cuedTime;
        set
        {
            cuedTime = Math.Clamp(value, 0, Clip?.Length ?? float.MaxValue);
            if (hasMain)
            {
                StartMain();
            }
        }
    }

    /// <summary>Starts the clip afresh. A disabled source stays silent.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        isPaused = false;
        StartMain();
    }

    public void PlayOneShot(AudioClip clip, float volume = 1)
    {
        if (IsActiveAndEnabled)
        {
            oneShots.Add(new Playback(clip, volume, 0));
        }
    }

    public void Pause() => isPaused = hasMain || oneShots.Count > 0;

    public void Resume() => isPaused = false;

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var oneShot in oneShots)
        {
            oneShot.Stop(Release);
        }

        oneShots.Clear();
        (isPaused, cuedTime) = (false, 0);
    }

    internal void Advance(float seconds)
    {
        if (!hasMain && oneShots.Count == 0)
        {
            return;
        }

        var settings = CurrentSettings();
        if (hasMain)
        {
            main.Advance(seconds, settings with { Loops = Loop, Attack = Attack });
            hasMain = !main.HasEnded;
        }

        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            CollectionsMarshal.AsSpan(oneShots)[i].Advance(seconds, settings);
            if (oneShots[i].HasEnded)
            {
                oneShots.RemoveAt(i);
            }
        }
    }

    protected override void HandleEnable()
    {
        Audio.Add(this);
        Clip?.Preload();
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void HandleDisable()
    {
        Audio.Remove(this);
        LetOneShotsRingOut();
        Stop();
    }

    // A click must not be cut short because the button closed its own menu.
    private void LetOneShotsRingOut()
    {
        foreach (ref var oneShot in CollectionsMarshal.AsSpan(oneShots))
        {
            oneShot.Sound(CurrentSettings() with { IsHeld = false });
        }

        oneShots.Clear();
    }

    private VoiceSettings CurrentSettings()
    {
        var placement = IsSpatial ? AudioListener.Current?.GainsAt(Transform.Position) : null;
        var isHeld = isPaused || (HoldsWhilePaused && Time.Scale == 0);
        return new VoiceSettings(Volume * (placement ?? Vector2.One), Pitch, Loops: false, isHeld);
    }

    private void StartMain()
    {
        StopMain();
        if (Clip is null)
        {
            return;
        }

        main = new Playback(Clip, 1, cuedTime);
        (hasMain, cuedTime) = (true, 0);
    }

    private void StopMain()
    {
        main.Stop(Release);
        (main, hasMain) = (default, false);
    }
}
