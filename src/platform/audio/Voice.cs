namespace Apsis.Platform;

/// <summary>
/// One sounding clip. The main thread only writes targets, each a single word, and the audio thread glides towards
/// them; so neither ever waits for the other and no change makes a click.
/// </summary>
internal sealed class Voice
{
    private const float GlideTime = 0.008f;
    private const float Inaudible = 1e-4f;

    private readonly Task<AudioSamples> loading;
    private readonly double startTime;
    private readonly float attackTime;

    private volatile float targetLeft;
    private volatile float targetRight;
    private volatile float targetPitch;
    private volatile float releaseTime;
    private volatile bool loops;
    private volatile bool isHeld;

    private AudioSamples? samples;
    private double frame;
    private Vector2 gains;
    private float pitch;
    private float envelope;

    public Voice(Task<AudioSamples> loading, double startTime, VoiceSettings settings)
    {
        (this.loading, this.startTime, attackTime) = (loading, startTime, settings.Attack);
        envelope = attackTime > 0 ? 0 : 1;
        Settings = settings;
    }

    public VoiceSettings Settings
    {
        set
        {
            // A single NaN, from a source that has lost its place, would silence the limiter for good.
            var isSilent = value.IsHeld || !float.IsFinite(value.Gains.X + value.Gains.Y);
            (targetLeft, targetRight) = isSilent ? (0, 0) : (value.Gains.X, value.Gains.Y);
            (targetPitch, loops, isHeld) = (value.Pitch, value.Loops, value.IsHeld);
        }
    }

    private Vector2 TargetGains => new(targetLeft, targetRight);

    /// <summary>Fades out for good.</summary>
    public void Release(float seconds) => releaseTime = MathF.Max(seconds, GlideTime);

    /// <summary>Adds the next frames to the mix. Returns false when there is nothing more to come.</summary>
    public bool MixInto(Span<Vector2> mix, int sampleRate)
    {
        if (samples is null && !TryBegin())
        {
            return !loading.IsFaulted && releaseTime == 0;
        }

        if (isHeld && gains.X + gains.Y < Inaudible)
        {
            return releaseTime == 0;
        }

        var source = samples!;
        var (target, wantedPitch, wraps) = (TargetGains, targetPitch, loops);
        var glide = 1 / (GlideTime * sampleRate);
        var slope = (releaseTime > 0 ? -1 / releaseTime : 1 / MathF.Max(attackTime, GlideTime)) / sampleRate;
        var stride = (double)source.SampleRate / sampleRate;
        var frameCount = source.FrameCount;

        foreach (ref var output in mix)
        {
            if (wraps && frame >= frameCount)
            {
                frame %= frameCount;
            }

            envelope = MathF.Min(envelope + slope, 1);
            if (envelope <= 0 || !(frame < frameCount))
            {
                return false;
            }

            gains += (target - gains) * glide;
            pitch += (wantedPitch - pitch) * glide;
            output += Interpolate(source, frameCount, wraps) * gains * (envelope * envelope);
            frame += pitch * stride;
        }

        // Left to decay for ever, a muted gain would sink into slow denormal numbers.
        if (Vector2.Distance(gains, target) < Inaudible)
        {
            gains = target;
        }

        return true;
    }

    private bool TryBegin()
    {
        if (!loading.IsCompletedSuccessfully || releaseTime > 0)
        {
            return false;
        }

        samples = loading.Result;
        frame = startTime * samples.SampleRate;
        pitch = targetPitch;

        // A clip played from its beginning brings its own attack; anything else starts mid-wave and is faded in.
        gains = startTime == 0 && !loops ? TargetGains : Vector2.Zero;
        return true;
    }

    /// <summary>A Catmull-Rom spline through the four frames around the playhead.</summary>
    private Vector2 Interpolate(AudioSamples source, int frameCount, bool wraps)
    {
        var index = (int)frame;
        var t = (float)(frame - index);
        var (a, b, c, d) = (Read(index - 1), Read(index), Read(index + 1), Read(index + 2));
        var curve = b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        return curve * (1f / short.MaxValue);

        Vector2 Read(int at)
        {
            if ((uint)at >= (uint)frameCount)
            {
                if (!wraps)
                {
                    return Vector2.Zero;
                }

                at = (at + frameCount) % frameCount;
            }

            var first = at * source.Channels;
            return new Vector2(source.Data[first], source.Data[first + source.Channels - 1]);
        }
    }
}
