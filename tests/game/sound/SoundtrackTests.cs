/*
 * Checks the game's sounds as data and the mixer that plays them. Load turns clips into samples,
 * and the tests measure length, peak, edges and loop seams on those. The samples are treated as
 * interleaved stereo, so a frame is two values. Loops and Clips decide which rule a clip falls
 * under: a clip that loops must be listed in Loops, or it is held to silent edges.
 */
namespace Apsis.Game.Tests;

public sealed class SoundtrackTests
{
    private static readonly AudioClip[] Loops =
    [
        .. Music.Songs,
        Sounds.CountUp, Sounds.Wind, Sounds.RocketEngine, Sounds.Thruster, Sounds.Bolide, Sounds.Laser,
        Sounds.ScanBeam, Sounds.TelescopeBeam, Sounds.OrbitTone, Sounds.LandingTone,
    ];

    private static readonly AudioClip[] Clips = [.. Sounds.All, .. Music.Songs, Music.Quote, Music.LevelStart];

    [Fact]
    public async Task Every_clip_is_as_long_as_it_says_audible_and_unclipped()
    {
        foreach (var (clip, samples) in await Load(Clips))
        {
            Assert.Equal(clip.Length, (float)samples.FrameCount / samples.SampleRate, 0.001f);
            Assert.True(Peak(samples) is > 0.03f and < 0.9f, $"{clip} peaks at {Peak(samples)}");
        }
    }

    [Fact]
    public async Task What_does_not_loop_starts_and_ends_in_silence()
    {
        foreach (var (clip, samples) in await Load(Clips.Except(Loops)))
        {
            // The pattern asks for zero in both channels of the first frame and of the last.
            Assert.True(samples.Data is [0, 0, .., 0, 0], $"{clip} has a hard edge");
        }
    }

    [Fact]
    public async Task A_loop_is_no_rougher_at_its_seam_than_just_around_it()
    {
        const int reach = 400;
        foreach (var (clip, samples) in await Load(Loops))
        {
            // Joins the last 400 frames to the first 400, in the order heard when the clip
            // repeats, and keeps one channel. The seam then lies between samples 399 and 400.
            var left = samples.Data[^(2 * reach)..].Concat(samples.Data[..(2 * reach)]).Where((_, i) => i % 2 == 0);
            // The second difference measures how sharply the wave bends, so a jump or a kink
            // stands out while a steep but smooth slope does not.
            var bends = Differences(Differences([.. left.Select(sample => (int)sample)])).Select(Math.Abs).ToArray();
            // Bend i covers samples i to i + 2, so just bends 398 and 399 reach across the seam.
            // The allowance of 2 below is in sample units.
            var atSeam = bends[(reach - 2)..reach].Max();
            var around = bends[..(reach - 2)].Concat(bends[reach..]).Max();
            Assert.True(atSeam <= around + 2, $"{clip} bends by {atSeam} at its seam and {around} around it");
        }
    }

    [Fact]
    public async Task Songs_last_a_minute_and_stay_below_the_news_of_a_flight()
    {
        var news = await Load([Sounds.Launch, Sounds.ProbeExplosion, Sounds.MedalFanfare, Sounds.Pickup]);
        foreach (var (song, samples) in await Load(Music.Songs))
        {
            Assert.True(song.Length >= 60, $"{song} lasts {song.Length} s");
            Assert.All(news, effect => Assert.True(Peak(samples) < Peak(effect.Samples), $"{song} is too loud"));
        }
    }

    /// <summary>
    /// The last two numbers are the gains expected for music and for effects. Whatever is not in
    /// Sounds.All counts as music, the quote and the level start included.
    /// </summary>
    [Theory]
    [InlineData("Volume", 0, 0)]
    [InlineData("Music Volume", 0, 1)]
    [InlineData("Sound Effects Volume", 1, 0)]
    public void Each_slider_mutes_just_its_own_clips_until_the_next_run(string parameter, float music, float effects)
    {
        using (new HeadlessHost())
        {
            Assert.True(GameMixer.Mixer.SetFloat(parameter, -80));
            Assert.All(Clips, clip => Assert.Equal(Sounds.All.Contains(clip) ? effects : music, clip.Group!.Gain));
        }

        // The mixer is reached statically, so its levels could outlive a host. The first host is
        // disposed by now, and a new one must start at full gain.
        using var next = new HeadlessHost();
        Assert.All(Clips, clip => Assert.Equal(1, clip.Group!.Gain));
    }

    /// <summary>
    /// Loads the clips concurrently; Task.WhenAll still returns them in the order given.
    /// </summary>
    private static Task<(AudioClip Clip, AudioSamples Samples)[]> Load(IEnumerable<AudioClip> clips) =>
        Task.WhenAll(clips.Select(async clip => (clip, await clip.LoadAsync())));

    /// <summary>
    /// Scales 16-bit samples to the range 0 to 1. The cast comes first because the absolute value
    /// of -32768 does not fit in 16 bits.
    /// </summary>
    private static float Peak(AudioSamples samples) => samples.Data.Max(sample => Math.Abs((int)sample)) / 32768f;

    /// <summary>
    /// Gives one value fewer than it gets: 3, 5, 4 becomes 2, -1.
    /// </summary>
    private static int[] Differences(int[] values) => [.. values.Skip(1).Zip(values, (next, last) => next - last)];
}
