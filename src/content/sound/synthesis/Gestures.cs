namespace Apsis.Content;

/// <summary>The strokes from which sound effects are drawn. Times are in seconds, frequencies in hertz.</summary>
internal static class Gestures
{
    extension(Tape tape)
    {
        /// <summary>Plays notes one after another, stepping from left to right; with no gap, as a chord.</summary>
        public Tape Run(Instrument instrument, string notes, float gap = 0, float start = 0, float gain = 1)
        {
            var frequencies = Notes.Frequencies(notes);
            foreach (var (i, frequency) in frequencies.Index())
            {
                var pan = 0.7f * ((i + 0.5f) / frequencies.Length - 0.5f);
                instrument.Play(tape, frequency, start + i * gap, held: tape.Seconds / 3, gain, pan);
            }

            return tape;
        }

        /// <summary>Plays a note and its echoes, which alternate between the ears.</summary>
        public Tape Echo(Instrument instrument, string note, float gap, int echoes)
        {
            for (var i = 0; i <= echoes; i++)
            {
                var pan = i == 0 ? 0 : i % 2 - 0.5f;
                instrument.Play(tape, Notes.Frequency(note), i * gap, held: 0.1f, MathF.Pow(0.36f, i), pan);
            }

            return tape;
        }

        /// <summary>A soft tone that slides from one frequency to another as it dies away.</summary>
        public Tape Slide(float from, float to, float length, float gain = 1, float attack = 0.004f)
        {
            var phase = 0f;
            tape.Draw(0, length, pan: 0, time =>
            {
                phase = (phase + Sweep(from, to, time / length) / tape.SampleRate) % 1;
                var wave = float.SinPi(2 * phase) + 0.2f * float.SinPi(4 * phase);
                return gain * wave * Swell(time, attack, length);
            });
            return tape;
        }

        /// <summary>A breath of air whose colour moves from one frequency to another.</summary>
        public Tape Breath(float from, float to, float length, float attack, float gain = 1) =>
            tape.InBothEars(length, (noise, time) =>
                gain * noise.Around(Sweep(from, to, time / length)) * Swell(time, attack, length));

        /// <summary>A blast that darkens from one frequency to another.</summary>
        public Tape Blast(float from, float to, float length, float attack = 0.006f, float gain = 1) =>
            tape.InBothEars(length, (noise, time) =>
                gain * noise.Below(Sweep(from, to, MathF.Sqrt(time / length))) * Swell(time, attack, length));

        /// <summary>Noise for a whole loop, which wavers about a frequency a number of times a lap.</summary>
        public Tape Roar(float frequency, int wavers, float depth, float gain = 1)
        {
            const float overlap = 0.25f;
            var length = tape.Seconds + overlap;
            return tape.InBothEars(length, (noise, time) =>
            {
                var crossfade = float.SinPi(Scalar.Clamp01(MathF.Min(time, length - time) / overlap) / 2);
                var waver = 1 + depth * float.SinPi(2 * wavers * time / tape.Seconds);
                return gain * crossfade * noise.Below(frequency * waver);
            });
        }

        /// <summary>Tones for a whole loop, each tuned to whole cycles a lap and pulsing in its turn.</summary>
        public Tape Hum(string notes, int pulses, float depth, float gain = 1)
        {
            var frequencies = Notes.Frequencies(notes);
            foreach (var (i, frequency) in frequencies.Index())
            {
                var cycles = Math.Round(frequency * tape.Seconds);
                tape.Draw(0, tape.Seconds, pan: i == 0 ? 0 : 0.8f * (i % 2 - 0.5f), time =>
                {
                    var lap = (double)time / tape.Seconds;
                    var pulse = 1 + depth * Math.Sin(Math.Tau * (pulses * lap + (double)i / frequencies.Length));
                    return (float)(gain / (i + 1) * pulse * Math.Sin(Math.Tau * cycles * lap));
                });
            }

            return tape;
        }

        public Tape InRoom(float decayTime, float wetness = 0.5f)
        {
            tape.Reverberate(decayTime, wetness);
            return tape;
        }

        private Tape InBothEars(float length, Func<FilteredNoise, float, float> signal)
        {
            foreach (var pan in (float[])[-0.6f, 0.6f])
            {
                var noise = new FilteredNoise(tape);
                tape.Draw(0, length, pan, time => signal(noise, time));
            }

            return tape;
        }
    }

    /// <summary>Moves evenly in pitch, not in hertz.</summary>
    private static float Sweep(float from, float to, float progress) => from * MathF.Pow(to / from, progress);

    private static float Swell(float time, float attack, float length)
    {
        var remaining = Scalar.Clamp01((length - time) / (length - attack));
        return Scalar.SmoothStep(time / attack) * remaining * remaining * remaining;
    }
}
