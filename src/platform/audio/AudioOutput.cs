using System.Collections.Concurrent;

namespace Apsis.Platform;

/// <summary>Mixes every sounding voice into the stereo frames that a device asks for.</summary>
public sealed class AudioOutput(int sampleRate)
{
    private readonly ConcurrentQueue<Voice> arrivals = new();
    private readonly List<Voice> voices = new(64);
    private readonly Limiter limiter = new(sampleRate);

    /// <summary>Fills a buffer with the next (left, right) frames. One thread at a time, which may be any.</summary>
    public void Render(Span<Vector2> frames)
    {
        while (arrivals.TryDequeue(out var voice))
        {
            voices.Add(voice);
        }

        frames.Clear();
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].MixInto(frames, sampleRate))
            {
                voices.RemoveAt(i);
            }
        }

        limiter.Process(frames);
    }

    internal Voice Start(AudioClip clip, double time, VoiceSettings settings)
    {
        var voice = new Voice(clip.LoadAsync(), time, settings);
        arrivals.Enqueue(voice);
        return voice;
    }
}
