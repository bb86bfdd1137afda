namespace Apsis.Platform;

/// <summary>
/// A sound of known length whose samples are made on a worker thread when first wanted. Without an audio output
/// nobody wants them, so a clip costs nothing on the headless host.
/// </summary>
public sealed class AudioClip(string name, float length, Func<AudioSamples> synthesize)
{
    /// <summary>Two at a time leave the other cores to the game, and hold little scratch memory at once.</summary>
    private static readonly TaskFactory Workers =
        new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, maxConcurrencyLevel: 2).ConcurrentScheduler);

    private Task<AudioSamples>? samples;

    public string Name => name;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => length;

    /// <summary>The mixer group it is heard through.</summary>
    public AudioGroup? Group { get; init; }

    /// <summary>Begins synthesis ahead of the first playing, if there is an output to hear it.</summary>
    public void Preload()
    {
        if (Audio.Output is not null)
        {
            _ = LoadAsync();
        }
    }

    /// <summary>The samples, made once. Call it from the main thread.</summary>
    public Task<AudioSamples> LoadAsync() => samples ??= Workers.StartNew(synthesize);

    /// <summary>Lets go of the samples, to be made again if wanted. Whatever is playing them plays on.</summary>
    public void Unload() => samples = null;

    public override string ToString() => name;
}
