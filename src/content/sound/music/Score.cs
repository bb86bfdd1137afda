using System.Globalization;

namespace Apsis.Content;

/// <summary>
/// A piece of music: one chord to a bar, and the parts played over them. Bars are counted from zero, levels are
/// amplitudes relative to each other, and nothing is synthesized until <see cref="Record"/>.
/// </summary>
internal sealed class Score(float tempo, int beatsPerBar, params Chord[] bars)
{
    private const int SampleRate = 24000;
    private const float Loudness = -29;

    private readonly List<Action<Tape>> parts = [];

    public float Seconds => bars.Length * Bar;

    private float Beat => 60 / tempo;

    private float Bar => beatsPerBar * Beat;

    /// <summary>Holds the chords' four voices, tying the notes that stay from bar to bar.</summary>
    public Score Sustain(Instrument instrument, float level, System.Range? during = null) => Add(tape =>
    {
        for (var voice = 1; voice <= Chord.VoiceCount; voice++)
        {
            Hold(tape, instrument, voice, level, during);
        }
    });

    public Score Bassline(float level, System.Range? during = null) =>
        Add(tape => Hold(tape, Instruments.Bass, tone: 0, level, during));

    /// <summary>Repeats a figure of even steps in each bar: digits are tones of the chord, dots are rests.</summary>
    public Score Figure(Instrument instrument, float level, string figure, System.Range? during = null) => Add(tape =>
    {
        var step = Bar / figure.Length;
        var (first, count) = (during ?? ..).GetOffsetAndLength(bars.Length);
        for (var bar = first; bar < first + count; bar++)
        {
            foreach (var (i, symbol) in figure.Index().Where(entry => entry.Item != '.'))
            {
                var tone = symbol - '0';
                var accent = i == 0 ? 1 : i % 2 == 0 ? 0.85f : 0.7f;
                var held = MathF.Min(2 * Beat, Bar - i * step);
                var pan = tone / 8f - 0.6f;
                Perform(tape, instrument, bars[bar][tone], bar * Bar + i * step, held, level * accent, pan);
            }
        }
    });

    /// <summary>Plays a line such as "D5 A5:2 F#5 | E5:3 -": notes and rests, one beat long unless marked.</summary>
    public Score Melody(Instrument instrument, float level, int fromBar, string line, int octave = 0) => Add(tape =>
    {
        foreach (var (bar, text) in line.Split('|').Index())
        {
            var beat = 0f;
            foreach (var symbol in text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
            {
                var (note, beats) = Read(symbol);
                if (note != "-")
                {
                    var start = (fromBar + bar) * Bar + beat * Beat;
                    var frequency = MathF.ScaleB(Notes.Frequency(note), octave);
                    Perform(tape, instrument, frequency, start, beats * Beat, beats < 1 ? 0.75f * level : level, 0.15f);
                }

                beat += beats;
            }

            if (beat != beatsPerBar || fromBar + bar >= bars.Length)
            {
                throw new FormatException($"\"{text.Trim()}\" does not fit bar {fromBar + bar}.");
            }
        }
    });

    /// <summary>Synthesizes the piece. Every piece is equally loud, and well below the effects.</summary>
    public AudioSamples Record(bool loops)
    {
        using var tape = new Tape(Seconds, SampleRate, loops);
        parts.ForEach(part => part(tape));
        tape.Reverberate(decayTime: 4, wetness: 0.55f);
        return tape.MasterToLoudness(Loudness);
    }

    private static (string Note, float Beats) Read(string symbol) => symbol.Split(':') is [var note, var beats]
        ? (note, float.Parse(beats, CultureInfo.InvariantCulture))
        : (symbol, 1);

    /// <summary>Plays a note as a person would: never quite on time, never twice with the same touch.</summary>
    private static void Perform(
        Tape tape, Instrument instrument, float frequency, float start, float held, float level, float pan)
    {
        var (lateness, touch) = (0.014f * tape.Chance.NextSingle(), 0.88f + 0.24f * tape.Chance.NextSingle());
        instrument.Play(tape, frequency, start + lateness, held, level * touch, pan);
    }

    private void Hold(Tape tape, Instrument instrument, int tone, float level, System.Range? during)
    {
        const int longestTie = 3;
        const float breath = 0.3f;

        var (bar, count) = (during ?? ..).GetOffsetAndLength(bars.Length);
        var pan = tone == 0 ? 0 : 0.5f * (tone % 2 - 0.5f);
        for (var end = bar + count; bar < end;)
        {
            var frequency = bars[bar][tone];
            var tied = bars[bar..end].Take(longestTie).TakeWhile(chord => chord[tone] == frequency).Count();
            instrument.Play(tape, frequency, bar * Bar, tied * Bar - breath, level, pan);
            bar += tied;
        }
    }

    private Score Add(Action<Tape> part)
    {
        parts.Add(part);
        return this;
    }
}
