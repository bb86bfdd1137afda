namespace Apsis.Content;

/// <summary>A timbre built from sine waves, each fading at its own rate. Attack and release are in seconds.</summary>
internal sealed class Instrument(float attack, float release, params Instrument.Partial[] partials)
{
    private const int BlockFrames = 256;

    /// <summary>Plays one note, held for a time and then released.</summary>
    public void Play(Tape tape, float frequency, float start, float held, float gain = 1, float pan = 0)
    {
        var banks = partials.Chunk(4).Select(four => new Bank(four, tape, frequency, pan)).ToArray();
        var (first, count) = (tape.FrameAt(start), tape.FrameAt(held + release));
        Span<Vector2> block = stackalloc Vector2[BlockFrames];
        for (var done = 0; done < count; done += BlockFrames)
        {
            block.Clear();
            foreach (var bank in banks)
            {
                bank.AddTo(block);
            }

            for (var i = 0; i < BlockFrames; i++)
            {
                block[i] *= gain * Envelope((float)(done + i) / tape.SampleRate, held);
            }

            tape.Mix(first + done, block);
        }
    }

    private float Envelope(float time, float held) =>
        Scalar.SmoothStep(time / attack) * Scalar.SmoothStep(1 - (time - held) / release);

    /// <summary>One sine wave of a timbre.</summary>
    /// <param name="Ratio">Its frequency over the note's.</param>
    /// <param name="Gain">Its first amplitude.</param>
    /// <param name="Fade">Its rate of exponential decay, per second.</param>
    /// <param name="Pan">Its place relative to the note's.</param>
    public readonly record struct Partial(float Ratio, float Gain, float Fade = 0, float Pan = 0);

    /// <summary>Four partials as shrinking phasors, turned together by one complex multiplication a frame.</summary>
    private sealed class Bank
    {
        private readonly Vector4 turnCos = Vector4.Zero;
        private readonly Vector4 turnSin = Vector4.Zero;
        private readonly Vector4 left = Vector4.Zero;
        private readonly Vector4 right = Vector4.Zero;
        private Vector4 real;
        private Vector4 imaginary;

        public Bank(Partial[] partials, Tape tape, float frequency, float pan)
        {
            foreach (var (lane, partial) in partials.Index())
            {
                var cycles = frequency * partial.Ratio / tape.SampleRate;
                var gain = cycles < 0.4f ? partial.Gain : 0; // Any higher and it would alias.
                var shrink = MathF.Exp(-partial.Fade / tape.SampleRate);
                var phase = MathF.Tau * tape.Chance.NextSingle();
                var gains = gain * Tape.Pan(pan + partial.Pan);

                (turnCos[lane], turnSin[lane]) = (shrink * float.CosPi(2 * cycles), shrink * float.SinPi(2 * cycles));
                (imaginary[lane], real[lane]) = MathF.SinCos(phase);
                (left[lane], right[lane]) = (gains.X, gains.Y);
            }
        }

        public void AddTo(Span<Vector2> block)
        {
            var (x, y) = (real, imaginary);
            foreach (ref var frame in block)
            {
                (x, y) = (x * turnCos - y * turnSin, x * turnSin + y * turnCos);
                frame += new Vector2(Vector4.Dot(y, left), Vector4.Dot(y, right));
            }

            // Spent partials are dropped before they shrink into slow denormal numbers.
            var isAudible = Vector4.GreaterThan(x * x + y * y, new Vector4(1e-12f));
            (real, imaginary) = (x & isAudible, y & isAudible);
        }
    }
}
