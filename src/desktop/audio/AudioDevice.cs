using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Apsis.Desktop;

/// <summary>Plays the game's mix on the default sound device, following it when the system picks another.</summary>
public sealed unsafe class AudioDevice : IDisposable
{
    public const string SilenceNotice = "No sound device could be opened, so the game plays without sound.";

    private const int SampleRate = 48000;
    private const int BlockFrames = 256;

    private readonly AudioOutput output = new(SampleRate);
    private GCHandle<AudioOutput> handle;
    private SDL_AudioStream* stream;

    private AudioDevice()
    {
        handle = new GCHandle<AudioOutput>(output);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = SampleRate };
        stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<AudioOutput>.ToIntPtr(handle));
    }

    /// <summary>
    /// Becomes <see cref="Audio.Output"/>. Without a device it returns null, and the game says in a line that it plays
    /// in silence.
    /// </summary>
    public static AudioDevice? Open()
    {
        SoundLibraryMessages.Silence();
        var device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? new AudioDevice() : null;
        if (device is null || device.stream is null || !SDL_ResumeAudioStreamDevice(device.stream))
        {
            Log.Warning($"{SilenceNotice} ({SDL_GetError()})");
            device?.Dispose();
            return null;
        }

        Audio.Output = device.output;
        return device;
    }

    public void Dispose()
    {
        if (!handle.IsAllocated)
        {
            return;
        }

        Audio.Output = null;

        // This waits for a callback in progress, so the handle outlives its last use.
        SDL_DestroyAudioStream(stream);
        stream = null;
        handle.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    /// <summary>Runs on the device's thread whenever it needs more bytes.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var output = GCHandle<AudioOutput>.FromIntPtr(userData).Target;
        var block = stackalloc Vector2[BlockFrames];
        var blockBytes = BlockFrames * sizeof(Vector2);
        for (var fed = 0; fed < neededBytes; fed += blockBytes)
        {
            output.Render(new Span<Vector2>(block, BlockFrames));
            SDL_PutAudioStreamData(stream, (nint)block, blockBytes);
        }
    }
}
