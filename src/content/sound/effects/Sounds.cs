using System.Runtime.CompilerServices;

namespace Apsis.Content;

/// <summary>
/// Every sound effect. All that have a pitch keep to D major, like the music, so that nothing the player does can
/// clash with it. Levels are the peak in decibels; sounds that the game plays turned down are recorded louder.
/// </summary>
public static partial class Sounds
{
    private const int SampleRate = 32000;

    /// <summary>All effects, for preloading and auditioning.</summary>
    public static IEnumerable<AudioClip> All =>
        typeof(Sounds).GetProperties().Where(property => property.PropertyType == typeof(AudioClip))
            .Select(property => (AudioClip)property.GetValue(null)!);

    /// <summary>Has the effects synthesized in the background, so that none is late the first time it plays.</summary>
    public static void Preload()
    {
        foreach (var clip in All)
        {
            clip.Preload();
        }
    }

    private static AudioClip Once(
        float seconds, float level, Func<Tape, Tape> draw, [CallerMemberName] string name = "") =>
        Clip(name, seconds, loops: false, level, draw);

    private static AudioClip Loop(
        float seconds, float level, Func<Tape, Tape> draw, [CallerMemberName] string name = "") =>
        Clip(name, seconds, loops: true, level, draw);

    private static AudioClip Clip(string name, float seconds, bool loops, float level, Func<Tape, Tape> draw)
    {
        return new AudioClip(name, seconds, Synthesize) { Group = GameMixer.Effects };

        AudioSamples Synthesize()
        {
            using var tape = new Tape(seconds, SampleRate, loops);
            return draw(tape).MasterToPeak(level);
        }
    }
}
