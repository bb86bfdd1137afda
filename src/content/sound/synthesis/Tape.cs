namespace Apsis.Content;

/// <summary>
/// A stereo recording in the making. On a looping tape whatever runs past the end is laid over the beginning, tails
/// and reverberation included, so there is no seam to hide.
/// </summary>
internal sealed class Tape(float seconds, int sampleRate, bool loops)
{
    private readonly Vector2[] frames = new Vector2[(int)MathF.Round(seconds * sampleRate)];

    public float Seconds => seconds;

    public int SampleRate => sampleRate;

    /// <summary>Chance for phases and noise, seeded so that a sound is the same in every run.</summary>
    public Random Chance { get; } = new(1);

    /// <summary>Left and right gains of equal power, for a position from -1 (left) to 1.</summary>
    public static Vector2 Pan(float position)
    {
        var (right, left) = MathF.SinCos((Math.Clamp(position, -1, 1) + 1) * MathF.PI / 4);
        return new Vector2(left, right);
    }

    public int FrameAt(float time) => (int)(time * sampleRate);

    public void Mix(int frame, ReadOnlySpan<Vector2> block)
    {
        foreach (var value in block)
        {
            if (frame >= frames.Length)
            {
                if (!loops)
                {
                    return;
                }

                frame %= frames.Length;
            }

            frames[frame++] += value;
        }
    }

    /// <summary>Adds a signal given as a function of the seconds since its start, called once for each frame.</summary>
    public void Draw(float start, float length, float pan, Func<float, float> signal)
    {
        var (first, gains) = (FrameAt(start), Pan(pan));
        for (var i = 0; i < FrameAt(length); i++)
        {
            Mix(first + i, [gains * signal((float)i / sampleRate)]);
        }
    }

    /// <summary>Places all that is on the tape in a room whose sound dies away by 60 dB in the given time.</summary>
    public void Reverberate(float decayTime, float wetness)
    {
        var room = new Reverb(sampleRate, decayTime);
        if (loops)
        {
            // Fill the room with the laps before, so that the first frame follows from the last.
            for (var i = -FrameAt(1.5f * decayTime); i < 0; i++)
            {
                room.Next(frames[(i % frames.Length + frames.Length) % frames.Length]);
            }
        }

        foreach (ref var frame in frames.AsSpan())
        {
            frame += wetness * room.Next(frame);
        }
    }

    /// <summary>Finishes the recording with its highest peak at a level, in decibels below full scale.</summary>
    public AudioSamples MasterToPeak(float decibels) =>
        Master(decibels, frames.Max(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y))));

    /// <summary>Finishes the recording with its mean power at a level, in decibels below full scale.</summary>
    public AudioSamples MasterToLoudness(float decibels) =>
        Master(decibels, MathF.Sqrt(frames.Average(frame => frame.LengthSquared()) / 2));

    private AudioSamples Master(float decibels, float measured)
    {
        var gain = MathF.Pow(10, decibels / 20) / measured * short.MaxValue;
        var data = new short[2 * frames.Length];
        for (var i = 0; i < frames.Length; i++)
        {
            var frame = Vector2.Round(frames[i] * gain * (loops ? 1 : EdgeFade(i)));
            (data[2 * i], data[2 * i + 1]) = (short.CreateSaturating(frame.X), short.CreateSaturating(frame.Y));
        }

        return new AudioSamples(data, Channels: 2, sampleRate);
    }

    /// <summary>Takes a sound that ends into silence over its last quarter, and out of it in a millisecond.</summary>
    private float EdgeFade(int frame) =>
        Scalar.SmoothStep(frame / (0.001f * sampleRate))
        * Scalar.SmoothStep((frames.Length - 1 - frame) / (0.25f * frames.Length));
}
