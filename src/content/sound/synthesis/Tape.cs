using System.Runtime.InteropServices;

namespace Apsis.Content;

/// <summary>
/// A stereo recording in the making. On a looping tape whatever runs past the end is laid over the beginning, tails
/// and reverberation included, so there is no seam to hide.
/// </summary>
internal sealed unsafe class Tape : IDisposable
{
    private readonly int sampleRate;
    private readonly bool loops;
    private readonly int length;

    /// <summary>Off the managed heap, where a piece's megabytes would lie until the next full collection.</summary>
    private readonly Vector2* memory;

    public Tape(float seconds, int sampleRate, bool loops)
    {
        (Seconds, this.sampleRate, this.loops) = (seconds, sampleRate, loops);
        length = (int)MathF.Round(seconds * sampleRate);
        memory = (Vector2*)NativeMemory.AllocZeroed((nuint)length, (nuint)sizeof(Vector2));
    }

    public float Seconds { get; }

    public int SampleRate => sampleRate;

    /// <summary>Chance for phases and noise, seeded so that a sound is the same in every run.</summary>
    public Random Chance { get; } = new(1);

    private Span<Vector2> Frames => new(memory, length);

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
            if (frame >= length)
            {
                if (!loops)
                {
                    return;
                }

                frame %= length;
            }

            Frames[frame++] += value;
        }
    }

    /// <summary>Adds a signal given as a function of the seconds since its start, called once for each frame.</summary>
    public void Draw(float start, float seconds, float pan, Func<float, float> signal)
    {
        var (first, gains) = (FrameAt(start), Pan(pan));
        for (var i = 0; i < FrameAt(seconds); i++)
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
                room.Next(Frames[(i % length + length) % length]);
            }
        }

        foreach (ref var frame in Frames)
        {
            frame += wetness * room.Next(frame);
        }
    }

    /// <summary>Finishes the recording with its highest peak at a level, in decibels below full scale.</summary>
    public AudioSamples MasterToPeak(float decibels)
    {
        var peak = Vector2.Zero;
        foreach (var frame in Frames)
        {
            peak = Vector2.Max(peak, Vector2.Abs(frame));
        }

        return Master(decibels, MathF.Max(peak.X, peak.Y));
    }

    /// <summary>Finishes the recording with its mean power at a level, in decibels below full scale.</summary>
    public AudioSamples MasterToLoudness(float decibels)
    {
        var energy = 0.0;
        foreach (var frame in Frames)
        {
            energy += frame.LengthSquared();
        }

        return Master(decibels, (float)Math.Sqrt(energy / length / 2));
    }

    public void Dispose() => NativeMemory.Free(memory);

    private AudioSamples Master(float decibels, float measured)
    {
        var gain = MathF.Pow(10, decibels / 20) / measured * short.MaxValue;
        var data = new short[2 * length];
        for (var i = 0; i < length; i++)
        {
            var frame = Vector2.Round(Frames[i] * gain * (loops ? 1 : EdgeFade(i)));
            (data[2 * i], data[2 * i + 1]) = (short.CreateSaturating(frame.X), short.CreateSaturating(frame.Y));
        }

        return new AudioSamples(data, Channels: 2, sampleRate);
    }

    /// <summary>Takes a sound that ends into silence over its last quarter, and out of it in a millisecond.</summary>
    private float EdgeFade(int frame) =>
        Scalar.SmoothStep(frame / (0.001f * sampleRate))
        * Scalar.SmoothStep((length - 1 - frame) / (0.25f * length));
}
