/*
 * Scales both channels of each stereo frame by one gain, taken from a running peak level that
 * carries over between calls, then bends whatever still exceeds the threshold.
 */
namespace Apsis.Platform;

/// <summary>Turns a loud mix down smoothly and rounds off what slips through, so that it never clips.</summary>
internal sealed class Limiter(int sampleRate)
{
    private const float Threshold = 0.75f;
    private const float Ceiling = 0.98f;

    private readonly float attack = 1 / (0.001f * sampleRate);
    private readonly float release = 1 / (0.25f * sampleRate);
    private float level = Threshold;

    public void Process(Span<Vector2> mix)
    {
        foreach (ref var frame in mix)
        {
            // The floor keeps quiet frames from pulling the level below Threshold, which would
            // turn the gain into a boost.
            var peak = MathF.Max(Threshold, MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
            level += (peak - level) * (peak > level ? attack : release);
            frame *= Threshold / level;
            frame = new Vector2(RoundOff(frame.X), RoundOff(frame.Y));
        }
    }

    private static float RoundOff(float sample)
    {
        const float headroom = Ceiling - Threshold;
        var excess = MathF.Abs(sample) - Threshold;
        // Tanh stays within 1, so the result stays within Ceiling: 0.98 becomes 0.75 + 0.23 *
        // tanh(1), about 0.925.
        return excess <= 0 ? sample : MathF.CopySign(Threshold + headroom * MathF.Tanh(excess / headroom), sample);
    }
}
