/*
 * Checks audio playback by rendering it to memory and measuring the samples. Listen connects the
 * output, then alternates one host step with one rendered block of equal length, so that game time
 * and sound stay together; without it, sources run on the host's clock alone. Tone supplies a test
 * sound whose peaks and slopes are known, which turns volume, fades and clicks into plain numbers.
 */
namespace Apsis.Platform.Tests;

public sealed class AudioTests : IDisposable
{
    private const int SampleRate = 48000;
    /// <summary>
    /// Half the output rate, so each rendered tone is resampled as well.
    /// </summary>
    private const int ClipRate = 24000;

    /// <summary>
    /// One frame lasts as long as one block in Listen, a hundredth of a second.
    /// </summary>
    private readonly HeadlessHost host = new() { FrameTime = 0.01f };
    private readonly AudioOutput output = new(SampleRate);
    private readonly AudioSource source = SceneObject.Create("Source").Add<AudioSource>();

    public void Dispose()
    {
        // The output is static and would otherwise stay connected for the next test.
        Audio.Output = null;
        host.Dispose();
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(0.5f, 4)]
    public void Without_an_output_a_clip_takes_its_time_but_is_never_synthesized(float pitch, double seconds)
    {
        var wasSynthesized = false;
        source.Pitch = pitch;
        source.PlayOneShot(new AudioClip("Unheard", 2, () =>
        {
            wasSynthesized = true;
            return new AudioSamples([], 1, ClipRate);
        }));

        host.RunUntil(() => !source.IsPlaying);
        // The clip's 2 seconds are divided by the pitch: 2 / 0.5 = 4. The tolerance is two and a
        // half frames.
        Assert.Equal(seconds, Time.RealNow, 0.025);
        Assert.False(wasSynthesized);
    }

    [Fact]
    public void Playback_starts_at_the_cued_time_resumes_after_a_pause_and_wraps()
    {
        (source.Clip, source.Loop, source.PlaybackTime) = (Tone(0.5f), true, 0.5f);
        source.Play();
        host.Run(0.25);
        source.Pause();
        host.Run(1.1);
        Assert.False(source.IsPlaying);
        source.Resume();
        host.Run(0.5);
        // The cue at 0.5 plus 0.25 before and 0.5 after the pause makes 1.25, which wraps to 0.25
        // in the one-second clip; the 1.1 seconds of pause count for nothing.
        Assert.Equal(0.25f, source.PlaybackTime, 0.015f);
    }

    [Fact]
    public void No_start_seek_jump_pause_loop_or_stop_makes_a_click()
    {
        (source.Clip, source.Loop) = (Tone(0.5f), true);
        // The seek to 0.9525 is 95.25 cycles into the tone, a zero crossing rather than a crest,
        // and the end of the loop follows within the 0.1 seconds heard after it.
        Action[] changes =
        [
            source.Play,
            () => source.Volume = 0.1f,
            () => source.Volume = 1,
            source.Pause,
            source.Resume,
            () => source.PlaybackTime = 0.9525f,
            source.Stop,
            source.Play,
            source.SceneObject.DestroyNow,
        ];

        // Starts with a silent sample, so a jump at the very first sound counts too.
        List<float> heard = [0];
        foreach (var change in changes)
        {
            change();
            heard.AddRange(Listen(0.1));
        }

        // The tone itself moves by 0.5 x 2 pi x 100 / 48000 = 0.0065 a sample.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(b - a)).Max(), 0.006f, 0.012f);
        Assert.Equal(0, heard[^1]);
    }

    /// <summary>
    /// The tone peaks at 0.5, and 20 decibels are a factor of 10. So -20 on the master leaves 0.05,
    /// -6.0206 halves it to 0.25, and -80 is below the tolerance. The last row moves a sibling
    /// group, which must not touch the music.
    /// </summary>
    [Theory]
    [InlineData("Master", -20, 0.05f)]
    [InlineData("Music", -6.0206f, 0.25f)]
    [InlineData("Music", -80, 0)]
    [InlineData("Effects", -80, 0.5f)]
    public void A_fader_changes_its_own_group_and_those_below(string parameter, float decibels, float peak)
    {
        var master = new AudioGroup("Master");
        var music = new AudioGroup("Music", master);
        var mixer = new AudioMixer(master, music, new AudioGroup("Effects", master));
        source.PlayOneShot(Tone(0.5f, music));
        Listen(0.1);

        Assert.True(mixer.SetFloat(parameter, decibels));
        // Gives the gain time to settle before the peak is measured.
        Listen(0.2);
        Assert.Equal(peak, Listen(0.1).Max(), 0.001f);
    }

    [Fact]
    public void A_source_fades_in_over_its_attack_and_out_over_its_release()
    {
        (source.Clip, source.Loop, source.Attack, source.Release) = (Tone(0.5f), true, 1, 1);
        source.Play();
        // Half a second into a one-second attack, the peak must lie well below the full 0.5 but
        // above silence.
        Assert.InRange(Listen(0.5).Max(), 0.05f, 0.3f);
        Assert.Equal(0.5f, Listen(0.6).Max(), 0.001f);
        source.Stop();
        Listen(0.5);
        // Covers the second half of the release: still audible at its start, silent by its end.
        Assert.InRange(Listen(0.51).Max(), 0.05f, 0.3f);
        Assert.Equal(0, Listen(0.1).Max());
    }

    [Fact]
    public void Many_loud_sounds_at_once_never_clip()
    {
        for (var i = 0; i < 12; i++)
        {
            source.PlayOneShot(Tone(0.9f));
        }

        // Twelve tones add up to a peak of 10.8. The output must stay below 1, yet remain loud.
        Assert.InRange(Listen(0.5).Max(MathF.Abs), 0.7f, 0.99f);
    }

    [Fact]
    public void A_one_shot_rings_out_after_its_source_is_gone()
    {
        // Connected before the sound starts, as the source is gone by the time Listen runs.
        Audio.Output = output;
        source.PlayOneShot(Tone(0.5f), volume: 0.5f);
        source.SceneObject.DestroyNow();
        Listen(0.5);
        // The clip's 0.5 times the volume of 0.5 gives 0.25, still sounding at 0.9 of its one
        // second.
        Assert.Equal(0.25f, Listen(0.4).Max(), 0.001f);
        Listen(0.2);
        Assert.Equal(0, Listen(0.1).Max());
    }

    /// <summary>One second of a 100 Hz cosine, which starts and ends on a crest.</summary>
    private static AudioClip Tone(float amplitude, AudioGroup? group = null)
    {
        // A start on a crest is the hardest case for click tests: unsmoothed, the sound would jump
        // from silence to its full amplitude.
        var wave = Enumerable.Range(0, ClipRate).Select(i => amplitude * Math.Cos(Math.Tau * 100 * i / ClipRate));
        var samples = new AudioSamples([.. wave.Select(value => (short)(value * short.MaxValue))], 1, ClipRate);
        var clip = new AudioClip("Tone", 1, () => samples) { Group = group };
        // Waits for the samples, so that a test never begins with a clip still loading.
        clip.LoadAsync().Wait();
        return clip;
    }

    /// <summary>
    /// Returns the left channel only, which is enough for a clip with one channel.
    /// </summary>
    private List<float> Listen(double seconds)
    {
        Audio.Output = output;
        List<float> left = [];
        var block = new Vector2[SampleRate / 100];
        for (var i = 0; i < Math.Round(seconds * 100); i++)
        {
            // The step comes first, so what the game changes in a frame is heard in that frame's
            // block.
            host.Step();
            output.Render(block);
            left.AddRange(block.Select(frame => frame.X));
        }

        return left;
    }
}
