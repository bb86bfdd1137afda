namespace Apsis.Content;

/// <summary>White noise through a state-variable filter whose frequency, in hertz, may change every frame.</summary>
internal sealed class FilteredNoise(Tape tape)
{
    private const float LowestAudible = 35;

    private float low;
    private float band;
    private float smoothed;
    private float subsonic;

    /// <summary>The next frame of the noise below a frequency, about equally loud whatever that is.</summary>
    public float Below(float frequency)
    {
        Advance(frequency, damping: 1.2f);
        subsonic += (low - subsonic) * MathF.Tau * LowestAudible / tape.SampleRate;
        return low - subsonic;
    }

    /// <summary>The next frame of the noise around a frequency, with the hiss above it softened.</summary>
    public float Around(float frequency)
    {
        var rate = Advance(frequency, damping: 0.6f);
        return smoothed += (band - smoothed) * rate;
    }

    private float Advance(float frequency, float damping)
    {
        var rate = 2 * float.SinPi(frequency / tape.SampleRate);
        var white = (2 * tape.Chance.NextSingle() - 1) / MathF.Sqrt(rate);
        low += rate * band;
        band += rate * (white - low - damping * band);
        return rate;
    }
}
